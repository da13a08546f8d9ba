/*
 * Pins down when tweens start, pass given values and finish, counted in frames of 1/60 s. Tests
 * create a tween, step to the frame before an expected event, check, then step over it. End values
 * are mostly compared without tolerance, because a finished tween must land on its target and not
 * merely near it. Make supplies one tween of each kind together with a reader for the channel it
 * changes.
 */
using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Tweens;
using static Crease.Tests.Platform.Tweens.TweenRig;

namespace Crease.Tests.Platform.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// Frames are duration times 60. The last case gives slightly more than 241 because of
    /// rounding, yet must not need an extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.3f, 18)]
    [InlineData(1f, 60)]
    [InlineData(0.4f, 24)]
    [InlineData(4.016667f, 241)]
    public void Move_lands_exactly_on_the_target_on_the_last_frame(float duration, int frames)
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        box.Transform.Position = new Vector3(0.1f, 0.7f, 0f);
        var target = new Vector3(3.3f, -2.1f, 0.5f);
        var tween = engine.Tweens.Move(box.Transform, target, duration).SetEase(Ease.InOutSine);

        Steps(engine, frames - 1);
        Assert.True(tween.IsActive);
        // Together with the step below, this fixes the arrival to one exact frame.
        Assert.NotEqual(target, box.Transform.Position);

        engine.Step();
        Assert.Equal(target, box.Transform.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    // Every kind runs 0 → 10 in the channel read back, linearly over half a second.
    [Theory]
    [InlineData("move")]
    [InlineData("moveX")]
    [InlineData("moveY")]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("rotateEuler")]
    [InlineData("float")]
    [InlineData("color")]
    [InlineData("material")]
    [InlineData("line")]
    public void Each_kind_passes_halfway_and_ends_on_its_target(string kind)
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        // Scale and colour are zeroed so that every channel starts at 0, which makes 5 the halfway
        // value for each kind.
        box.Transform.LocalScale = Vector3.Zero;
        var surface = new FakeSurface { Color = Color.Clear };
        var value = 0f;
        var (tween, read) = Make(engine, kind, box.Transform, surface, () => value, v => value = v);
        tween.SetEase(Ease.Linear);

        Steps(engine, 15);
        Assert.Equal(5f, read(), 3);
        Steps(engine, 15);
        // Rotations are read back through Euler angles, which adds rounding, so they get a looser
        // tolerance.
        Assert.Equal(10f, read(), kind.StartsWith("rotate", StringComparison.Ordinal) ? 3 : 7);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Rotations_end_on_the_exact_target_rotation()
    {
        using var engine = NewEngine();
        var a = NewObject(engine, "A");
        var b = NewObject(engine, "B");
        var quaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f);
        engine.Tweens.Rotate(a.Transform, quaternion, 0.2f);
        engine.Tweens.Rotate(b.Transform, new Vector3(0f, 0f, 180f), 0.2f);
        // Twelve frames are the full 0.2 s; the rotations are then compared exactly, with no
        // tolerance.
        Steps(engine, 12);

        Assert.Equal(quaternion, a.Transform.Rotation);
        Assert.Equal(Transform.FromEuler(new Vector3(0f, 0f, 180f)), b.Transform.Rotation);
    }

    [Fact]
    public void Delay_holds_the_tween_and_the_start_is_read_when_it_ends()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        var tween = engine.Tweens.MoveX(box.Transform, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        Steps(engine, 20);
        Assert.Equal(0f, box.Transform.Position.X);
        // Moved during the delay, after 20 of its 30 frames, so the tween must start from 4 rather
        // than from 0.
        box.Transform.Position = new Vector3(4f, 0f, 0f);
        // Ten frames finish the delay and fifteen cover half the move: 4 + (10 - 4) / 2 = 7.
        Steps(engine, 10 + 15);
        Assert.Equal(7f, box.Transform.Position.X, 3);
        // Frame 29 of the move is still active; the next one lands it.
        Steps(engine, 14);
        Assert.True(tween.IsActive);
        engine.Step();
        Assert.Equal(10f, box.Transform.Position.X);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Time_left_over_from_the_delay_runs_the_tween_in_the_same_frame()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        engine.Tweens.MoveX(box.Transform, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        engine.Step(0.4f);
        Assert.Equal(0f, box.Transform.Position.X);
        // Total time is 0.8 s, of which 0.5 s is delay. The remaining 0.3 s runs at once and gives
        // X = 3.
        engine.Step(0.4f);
        Assert.Equal(3f, box.Transform.Position.X, 4);
    }

    // MoveX 0 → 10 over one second, linear; frames are 1/60 s.
    [Theory]
    [InlineData(LoopType.Restart, 3, 30, 5f)]
    [InlineData(LoopType.Restart, 3, 75, 2.5f)]
    [InlineData(LoopType.Restart, 3, 150, 5f)]
    [InlineData(LoopType.Restart, 3, 180, 10f)]
    [InlineData(LoopType.Yoyo, 2, 60, 10f)]
    [InlineData(LoopType.Yoyo, 2, 75, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f)]
    [InlineData(LoopType.Yoyo, 2, 200, 0f)]
    [InlineData(LoopType.Yoyo, -1, 150, 5f)]
    [InlineData(LoopType.Yoyo, -1, 195, 7.5f)]
    [InlineData(LoopType.Restart, -1, 615, 2.5f)]
    public void Loops_place_the_value_by_loop_and_direction(LoopType type, int loops, int frames, float expected)
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        // After 195 frames an endless yoyo is 15 frames into its fourth loop, which runs
        // backwards: 10 - 2.5 = 7.5. A finite restart stops at its end value, so 180 frames give
        // 10 and not 0.
        var tween = engine.Tweens.MoveX(box.Transform, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        Steps(engine, frames);

        Assert.Equal(expected, box.Transform.Position.X, 3);
        // An endless tween, with loops of -1, is never expected to complete.
        var finished = loops > 0 && frames >= loops * 60;
        Assert.Equal(finished, tween.IsComplete);
    }

    [Fact]
    public void Finite_loops_end_exactly_on_the_last_loops_end()
    {
        using var engine = NewEngine();
        var a = NewObject(engine, "A");
        var b = NewObject(engine, "B");
        a.Transform.Position = new Vector3(0.3f, 0f, 0f);
        b.Transform.Position = new Vector3(0.3f, 0f, 0f);
        engine.Tweens.MoveX(a.Transform, 7.7f, 0.4f).SetLoops(3);
        engine.Tweens.MoveX(b.Transform, 7.7f, 0.4f).SetLoops(4, LoopType.Yoyo);

        // The four yoyo loops need 96 frames, 4 * 0.4 s; the three restart loops are done after 72
        // and must hold their value. An even number of yoyo loops ends back at the start, 0.3.
        Steps(engine, 96);

        Assert.Equal(7.7f, a.Transform.Position.X);
        Assert.Equal(0.3f, b.Transform.Position.X);
    }

    [Fact]
    public void Zero_duration_completes_on_the_next_update()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        var calls = 0;
        var tween = engine.Tweens.Move(box.Transform, new Vector3(1f, 2f, 3f), 0f).OnComplete(() => calls++);

        // Even with no duration, creating the tween changes nothing; the value and the callback
        // come with the next step.
        Assert.Equal(Vector3.Zero, box.Transform.Position);
        engine.Step();

        Assert.Equal(new Vector3(1f, 2f, 3f), box.Transform.Position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_tween_made_on_completion_starts_next_frame()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        engine.Tweens.MoveX(box.Transform, 10f, 0.5f)
            .OnComplete(() => engine.Tweens.MoveX(box.Transform, 20f, 0f));

        Steps(engine, 30);
        // The follow-up has zero duration, so it would already show 20 if it ran in the frame that
        // created it.
        Assert.Equal(10f, box.Transform.Position.X);
        // The finished tween is gone and only the waiting follow-up is counted.
        Assert.Equal(1, engine.Tweens.Count);
        engine.Step();
        Assert.Equal(20f, box.Transform.Position.X);
        Assert.Equal(0, engine.Tweens.Count);
    }

    /// <summary>
    /// Builds a half-second tween of the named kind and a function reading the channel that should
    /// go from 0 to 10. The caller must have zeroed that channel first. An unknown kind throws.
    /// </summary>
    private static (Tween Tween, Func<float> Read) Make(
        Crease.Platform.Engine engine, string kind, Transform transform, FakeSurface surface, Func<float> get, Action<float> set)
    {
        var tweens = engine.Tweens;
        // Rotations turn 90 degrees and are read divided by 9, so they too end at 10. The colour
        // case drives alpha, and the line case the Y of point 1.
        return kind switch
        {
            "move" => (tweens.Move(transform, new Vector3(10f, -4f, 1f), 0.5f), () => transform.Position.X),
            "moveX" => (tweens.MoveX(transform, 10f, 0.5f), () => transform.Position.X),
            "moveY" => (tweens.MoveY(transform, 10f, 0.5f), () => transform.Position.Y),
            "scale" => (tweens.Scale(transform, 10f, 0.5f), () => transform.LocalScale.Z),
            "rotate" => (tweens.Rotate(transform, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), 0.5f),
                () => transform.EulerAngles.Z / 9f),
            "rotateEuler" => (tweens.Rotate(transform, new Vector3(0f, 0f, 90f), 0.5f), () => transform.EulerAngles.Z / 9f),
            "float" => (tweens.Float(get, set, 10f, 0.5f), get),
            "color" => (tweens.Color(surface, new Color(1f, 1f, 1f, 10f), 0.5f), () => surface.Color.A),
            "material" => (tweens.MaterialFloat(surface, "_Position", 10f, 0.5f), () => surface.GetFloat("_Position")),
            "line" => (tweens.LinePoint(surface, 1, new Vector3(0f, 10f, 0f), 0.5f), () => surface.GetPosition(1).Y),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }
}
