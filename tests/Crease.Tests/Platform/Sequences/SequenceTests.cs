/*
 * Exercises the sequence runner, which drives C# iterators across engine frames. Each test starts
 * iterators on a shared host component, steps the engine a known number of frames, then checks a
 * journal or the returned handle. The journal ties every resumption to a frame number, so both
 * order and timing can be compared. The engine throws failures out of the frame, so an unexpected
 * exception fails the test at once.
 */
using System.Collections;
using Crease.Platform;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;

namespace Crease.Tests.Platform.Sequences;

public class SequenceTests
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    private readonly List<string> journal = new();
    private readonly Host host;

    public SequenceTests()
    {
        host = engine.Scene.CreateObject("host").AddComponent<Host>();
        // One frame runs before any test, so tests read the frame count from a host that is
        // already live.
        engine.Step();
    }

    /// <summary>
    /// Journals once on entry and once after each wait. Started in frame 7 with two nulls, it
    /// leaves s0@7, s1@8 and s2@9. Being an iterator, it writes nothing until the runner first
    /// advances it.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        journal.Add($"{name}0@{engine.Time.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            journal.Add($"{name}{i + 1}@{engine.Time.FrameCount}");
        }
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            engine.Step();
        }
    }

    [Fact]
    public void FirstStepRunsInsideStartAndNullWaitsOneFrame()
    {
        var frame = engine.Time.FrameCount;
        host.StartSequence(Steps("s", null, null));
        Assert.Equal(new[] { $"s0@{frame}" }, journal);
        Frames(2);
        Assert.Equal(new[] { $"s0@{frame}", $"s1@{frame + 1}", $"s2@{frame + 2}" }, journal);
    }

    [Fact]
    public void SecondsAreGameTime()
    {
        var sequence = host.StartSequence(Steps("s", new WaitSeconds(0.5f)));
        // Half a second is 30 frames of 1/60 s, so frame 29 must still be waiting.
        Frames(29);
        Assert.False(sequence.IsFinished);
        Frames(1);
        Assert.True(sequence.IsFinished);
    }

    [Fact]
    public void ConditionAndOtherSequenceWaits()
    {
        var open = false;
        var inner = host.StartSequence(Steps("inner", new WaitUntil(() => open)));
        var outer = host.StartSequence(Steps("outer", inner));
        Frames(3);
        Assert.False(outer.IsFinished);
        open = true;
        // Two frames leave room for the outer sequence to notice the inner one's end a frame
        // later.
        Frames(2);
        Assert.True(inner.IsFinished);
        Assert.True(outer.IsFinished);
    }

    [Fact]
    public void EndOfFrameResumesInTheSameFrameAfterUpdates()
    {
        // The sequence starts inside the next frame's update, hence the plus one.
        var frame = engine.Time.FrameCount + 1;
        host.Began = () => host.StartSequence(Steps("e", WaitForEndOfFrame.Instance));
        Frames(1);
        Assert.Equal(new[] { $"e0@{frame}", $"e1@{frame}" }, journal);
    }

    [Fact]
    public void SequencesEndWhenTheOwnerIsDeactivatedOrDestroyed()
    {
        var first = host.StartSequence(Steps("a", null, null));
        host.Owner.SetActive(false);
        Assert.True(first.IsFinished);

        host.Owner.SetActive(true);
        var second = host.StartSequence(Steps("b", null, null, null));
        engine.Scene.Destroy(host.Owner);
        Frames(1);
        Assert.True(second.IsFinished);
        // Destruction is settled during the step, so b1 is tolerated.
        Assert.DoesNotContain(journal, l => l.StartsWith("a1") || l.StartsWith("b2"));
    }

    [Fact]
    public void NestedIteratorRunsToItsEndBeforeTheParentGoesOn()
    {
        IEnumerator Parent()
        {
            yield return Steps("child", null, null);
            journal.Add("parent-after");
        }

        host.StartSequence(Parent());
        Frames(4);
        Assert.Equal("parent-after", journal[^1]);
        // The four entries are child0, child1, child2 and parent-after.
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void AFailingSequenceEndsAndIsLogged()
    {
        IEnumerator Broken()
        {
            yield return null;
            throw new KeyNotFoundException("missing");
        }

        // Surviving a failure is the default; these tests' own engine makes failures fatal.
        using var tolerant = new Engine(new EngineOptions());
        var owner = tolerant.Scene.CreateObject("host").AddComponent<Host>();
        tolerant.Step();
        var sequence = owner.StartSequence(Broken());
        tolerant.Step();
        // The throw comes in the first step; this one shows that the engine still runs afterwards.
        tolerant.Step();
        Assert.True(sequence.IsFinished);
        Assert.Contains(tolerant.LogSink.Lines, l => l.Message.StartsWith("KeyNotFoundException in sequence of Host"));
    }

    private sealed class Host : Component
    {
        public Action? Began { get; set; }

        protected internal override void Update()
        {
            Began?.Invoke();
            // Cleared after the call, so a callback runs in one update only.
            Began = null;
        }
    }
}
