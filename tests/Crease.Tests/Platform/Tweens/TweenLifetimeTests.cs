/*
 * Covers what pauses, ends or kills a tween before or at its natural finish: inactive links,
 * destroyed objects, explicit kills and throwing setters. Each test builds its own engine and
 * counts frames of 1/60 s, so expected values follow from the number of active frames. Completion
 * callbacks are counted to tell finishing from being killed.
 */
using System.Numerics;
using Crease.Platform.Tweens;
using static Crease.Tests.Platform.Tweens.TweenRig;

namespace Crease.Tests.Platform.Tweens;

public class TweenLifetimeTests
{
    [Fact]
    public void Linked_tween_holds_while_an_ancestor_is_inactive_and_resumes()
    {
        using var engine = NewEngine();
        var parent = NewObject(engine, "Parent");
        var finger = NewObject(engine, "Finger", parent);
        engine.Tweens.Scale(finger.Transform, 0f, 1f).SetEase(Ease.Linear).SetLink(finger);

        Steps(engine, 15);
        parent.SetActive(false);
        Steps(engine, 30);
        // Only the first 15 of the 45 frames count: scale falls from 1 to 0 over 60 frames, so it
        // holds at 0.75. The link is to the child, while the parent was deactivated.
        Assert.Equal(0.75f, finger.Transform.LocalScale.X, 4);

        parent.SetActive(true);
        Steps(engine, 15);
        Assert.Equal(0.5f, finger.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Delay_does_not_run_down_while_the_link_is_inactive()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        box.SetActive(false);
        engine.Tweens.MoveX(box.Transform, 10f, 0.5f).SetDelay(0.5f).SetLink(box);

        Steps(engine, 60);
        box.SetActive(true);
        // The 60 inactive frames used none of the 30-frame delay, so one delay frame remains after
        // these 29.
        Steps(engine, 29);
        Assert.Equal(0f, box.Transform.Position.X);
        // One frame ends the delay and thirty run the move.
        Steps(engine, 31);
        Assert.Equal(10f, box.Transform.Position.X);
    }

    [Fact]
    public void Destroying_the_linked_or_moved_object_kills_its_tweens_silently()
    {
        using var engine = NewEngine();
        var line = NewObject(engine, "Line");
        var surface = new FakeSurface();
        var completions = 0;
        var linked = engine.Tweens.MaterialFloat(surface, "_Position", 10f, 3f).SetLoops(-1).SetLink(line);
        // Has no link; the destroyed transform it moves is what ends it.
        var moved = engine.Tweens.Move(line.Transform, Vector3.One, 3f).OnComplete(() => completions++);
        var other = NewObject(engine, "Other");
        var survivor = engine.Tweens.Move(other.Transform, Vector3.One, 3f);

        engine.Scene.Destroy(line);
        // Destroying does not stop the tween at once; that happens in the next step.
        Assert.True(linked.IsActive);
        engine.Step();
        // Sampled after the tween died, so the later comparison shows that nothing wrote to the
        // surface again.
        var value = surface.GetFloat("_Position");
        Assert.False(linked.IsActive);
        Assert.False(moved.IsActive);

        // Asking a dead tween to complete must neither move it nor run its callback.
        moved.Kill(complete: true);
        // More than the 180 frames the unrelated tween needs to finish.
        Steps(engine, 200);
        Assert.Equal(value, surface.GetFloat("_Position"));
        Assert.False(moved.IsComplete);
        Assert.Equal(0, completions);
        Assert.True(survivor.IsComplete);
        Assert.Equal(0, engine.ExceptionCount);
    }

    /// <summary>
    /// A plain kill after 15 of 60 frames leaves X at 10 * 15 / 60 = 2.5, while a completing kill
    /// jumps to 10 and runs the callback.
    /// </summary>
    [Theory]
    [InlineData("finish", 1, 10f)]
    [InlineData("kill", 0, 2.5f)]
    [InlineData("killComplete", 1, 10f)]
    public void OnComplete_runs_once_when_finished_and_never_for_a_plain_kill(string ending, int calls, float x)
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        var count = 0;
        var tween = engine.Tweens.MoveX(box.Transform, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => count++);

        Steps(engine, ending == "finish" ? 60 : 15);
        if (ending != "finish")
        {
            tween.Kill(complete: ending == "killComplete");
        }

        Steps(engine, 90);
        // A second kill on an ended tween must not run the callback again.
        tween.Kill(complete: true);
        Assert.Equal(calls, count);
        Assert.Equal(x, box.Transform.Position.X, 5);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_tweens_never_complete()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        var count = 0;
        var tween = engine.Tweens.MoveX(box.Transform, 10f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => count++);

        // Each loop takes 6 frames, so this is 100 loops without a completion.
        Steps(engine, 600);
        Assert.True(tween.IsActive);
        // An endless tween has no final state, so a completing kill only stops it.
        tween.Kill(complete: true);
        Assert.Equal(0, count);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        using var engine = NewEngine();
        var a = NewObject(engine, "A");
        var b = NewObject(engine, "B");
        var surface = new FakeSurface();
        var value = 0f;
        var moveA = engine.Tweens.Move(a.Transform, Vector3.One, 1f);
        var scaleA = engine.Tweens.Scale(a.Transform, 2f, 1f);
        var moveB = engine.Tweens.Move(b.Transform, Vector3.One, 1f);
        var material = engine.Tweens.MaterialFloat(surface, "_ShineLocation", 1f, 1f);
        // A float tween has no object of its own to be found by, so the target is set explicitly
        // for the kill below.
        var keyed = engine.Tweens.Float(0f, 1f, v => value = v, 1f).SetTarget(surface);
        engine.Step();

        // The return value is the number of tweens killed, so a repeated call gives 0.
        Assert.Equal(2, engine.Tweens.Kill(a.Transform));
        Assert.Equal(2, engine.Tweens.Kill(surface));
        Assert.Equal(0, engine.Tweens.Kill(a.Transform));

        Assert.False(moveA.IsActive || scaleA.IsActive || material.IsActive || keyed.IsActive);
        Assert.True(moveB.IsActive);
        var frozen = a.Transform.Position;
        Steps(engine, 60);
        Assert.Equal(frozen, a.Transform.Position);
        Assert.Equal(Vector3.One, b.Transform.Position);
        Assert.Equal(0, engine.Tweens.Count);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_dropped_while_others_run_on()
    {
        using var engine = NewEngine(fatalExceptions: false);
        var box = NewObject(engine);
        var broken = engine.Tweens.Float(0f, 1f, _ => throw new InvalidOperationException("boom"), 1f);
        var fine = engine.Tweens.MoveX(box.Transform, 10f, 0.5f);

        Steps(engine, 30);

        // The setter would throw in each of the 30 frames; a count of one shows that the tween was
        // dropped after the first.
        Assert.Equal(1, engine.ExceptionCount);
        Assert.False(broken.IsActive);
        Assert.Equal(10f, box.Transform.Position.X);
        Assert.True(fine.IsComplete);
    }
}
