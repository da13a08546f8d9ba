/*
 * Keeps the started sequences in a list and steps those whose wait is over. Start runs a new
 * sequence's first step at once, then Walk takes over, with one pass for ordinary waits and a
 * separate one for end-of-frame waits. While a walk runs, new sequences go to a second list, which
 * is merged when the walk ends. Finished sequences stay listed until a walk clears them, so code
 * that reads the lists must check IsFinished.
 */
using System.Collections;
using Crease.Platform.Scenes;

namespace Crease.Platform.Sequences;

/// <summary>
/// Resumes timed sequences once a frame (after the frame updates) and again at the end of the
/// frame for those waiting on it. Sequences started while the list is walked join it afterwards.
/// </summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly List<Sequence> started = new();
    private readonly Engine engine;
    private bool walking;

    internal SequenceRunner(Engine engine) => this.engine = engine;

    /// <summary>Number of sequences that have not finished.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var sequence in running)
            {
                count += sequence.IsFinished ? 0 : 1;
            }

            foreach (var sequence in started)
            {
                count += sequence.IsFinished ? 0 : 1;
            }

            return count;
        }
    }

    internal int FrameCount => engine.Time.FrameCount;

    internal float GameTimeNow => engine.Time.Time;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        engine.CheckThread();
        var sequence = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            throw new InvalidOperationException(
                $"Sequence cannot start on {owner.GetType().Name} of '{owner.Owner.Name}': the object is inactive or destroyed.");
        }

        (walking ? started : running).Add(sequence);
        // The sequence is listed before its first step, because that step may itself call StopAll
        // for the same owner.
        sequence.Step(this);
        return sequence;
    }

    public void StopAll(Component owner)
    {
        foreach (var sequence in running)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }

        // A sequence started during the present walk is only in this list, so both must be
        // searched.
        foreach (var sequence in started)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    internal void Report(Exception e, string where) => engine.ReportException(e, where);

    internal void ResumeWaiting() => Walk(endOfFrame: false);

    internal void ResumeEndOfFrame() => Walk(endOfFrame: true);

    private void Walk(bool endOfFrame)
    {
        walking = true;
        try
        {
            // The list keeps its length during the loop because Start adds elsewhere; a sequence
            // stopped by an earlier one is skipped.
            for (var i = 0; i < running.Count; i++)
            {
                var sequence = running[i];
                if (sequence.IsFinished)
                {
                    continue;
                }

                var ready = endOfFrame
                    ? sequence.Kind == Sequence.WaitKind.EndOfFrame
                    : sequence.Kind != Sequence.WaitKind.EndOfFrame && sequence.IsReady(this);
                if (ready)
                {
                    sequence.Step(this);
                }
            }
        }
        finally
        {
            // Runs even when a ContentException leaves Step, so the flag is reset and the started
            // sequences are kept. Merging only now means that a sequence started in this walk is
            // first resumed by a later one, even after a zero-second wait.
            walking = false;
            running.RemoveAll(IsFinishedSequence);
            running.AddRange(started);
            started.Clear();
        }
    }

    private static readonly Predicate<Sequence> IsFinishedSequence = s => s.IsFinished;
}
