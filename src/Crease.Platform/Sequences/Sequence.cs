/*
 * Wraps an iterator and turns each value it yields into a recorded wait. Step advances the
 * iterator by one move and stores the kind of wait with its data; the runner then asks IsReady and
 * calls Step again once that wait is over. IsFinished ends the cycle and is never reset: it is set
 * by Stop, by the iterator's end or by an exception that Step reports.
 */
using System.Collections;
using Crease.Platform.Scenes;

namespace Crease.Platform.Sequences;

/// <summary>
/// A running timed sequence: an iterator owned by a component. Yield null to wait one frame,
/// <see cref="WaitSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitForEndOfFrame"/>, another
/// <see cref="Sequence"/> to wait for its end, or an iterator to run it as a nested sequence.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator routine;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    internal WaitKind Kind { get; private set; }

    internal int WaitFrame { get; private set; }

    internal float ResumeAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal Sequence? Awaited { get; private set; }

    /// <summary>
    /// Only raises the flag; the runner drops the sequence when a walk ends.
    /// </summary>
    public void Stop() => IsFinished = true;

    /// <summary>Runs the next step and records what it waits for.</summary>
    internal void Step(SequenceRunner runner)
    {
        if (IsFinished)
        {
            return;
        }

        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e) when (e is not Content.ContentException)
        {
            // A ContentException is left to reach the caller of Step; other exceptions end just
            // this sequence.
            IsFinished = true;
            runner.Report(e, $"sequence of {Owner.GetType().Name} on '{Owner.Owner.Path}'");
            return;
        }

        // The iterator may have stopped its own sequence during MoveNext; the value it then
        // yielded is ignored.
        if (!more || IsFinished)
        {
            IsFinished = true;
            return;
        }

        Awaited = null;
        Condition = null;
        switch (routine.Current)
        {
            case null:
                Kind = WaitKind.Frame;
                // A step in frame 10 is ready from frame 11: a walk later in frame 10 finds 10 >
                // 10 false.
                WaitFrame = runner.FrameCount;
                break;
            case WaitSeconds wait:
                Kind = WaitKind.Seconds;
                ResumeAt = runner.GameTimeNow + wait.Seconds;
                break;
            case WaitUntil wait:
                Kind = WaitKind.Condition;
                Condition = wait.Condition;
                break;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                break;
            case Sequence other:
                Kind = WaitKind.Sequence;
                Awaited = other;
                break;
            case IEnumerator nested:
                Kind = WaitKind.Sequence;
                // Start runs the nested iterator's first step at once, and the shared owner means
                // StopAll ends both.
                Awaited = runner.Start(Owner, nested);
                break;
            default:
                Kind = WaitKind.Frame;
                WaitFrame = runner.FrameCount;
                break;
        }
    }

    /// <summary>
    /// End-of-frame waits give false here because the runner tests that kind itself.
    /// </summary>
    internal bool IsReady(SequenceRunner runner) => Kind switch
    {
        WaitKind.Frame => runner.FrameCount > WaitFrame,
        WaitKind.Seconds => runner.GameTimeNow >= ResumeAt,
        WaitKind.Condition => Condition!(),
        WaitKind.Sequence => Awaited!.IsFinished,
        _ => false,
    };

    internal enum WaitKind
    {
        Frame,
        Seconds,
        Condition,
        EndOfFrame,
        Sequence,
    }
}
