/*
 * Checks that a punch tween swings around its starting position within limits and comes to rest
 * exactly there.
 */
using System.Numerics;
using Crease.Platform.Tweens;
using static Crease.Tests.Platform.Tweens.TweenRig;

namespace Crease.Tests.Platform.Tweens;

public class PunchPositionTests
{
    [Theory]
    [InlineData(1, 1f, Ease.Linear)]
    [InlineData(4, 0.5f, Ease.Linear)]
    [InlineData(4, 0f, Ease.Linear)]
    [InlineData(10, 1f, Ease.OutBack)]
    [InlineData(20, 1f, Ease.OutQuad)]
    public void Punch_stays_in_bounds_and_rests_exactly_at_the_start(int vibrato, float elasticity, Ease ease)
    {
        using var engine = NewEngine();
        var paper = NewObject(engine);
        var start = new Vector3(0.3f, 2f, 0f);
        paper.Transform.Position = start;
        var punch = new Vector3(-1.2f, 0f, 0f);
        var tween = engine.Tweens.PunchPosition(paper.Transform, punch, 1f, vibrato, elasticity).SetEase(ease);

        float towards = 0f, back = 0f;
        // Covers 59 of the 60 frames; the last is checked separately because it must restore the
        // start exactly.
        for (var i = 0; i < 59; i++)
        {
            engine.Step();
            var offset = paper.Transform.Position - start;
            Assert.Equal(0f, offset.Y, 5);
            // Signed distance along the punch: with a punch of -1.2 in X, an offset of -0.6 gives
            // +0.6.
            var along = Vector3.Dot(offset, Vector3.Normalize(punch));
            towards = MathF.Max(towards, along);
            back = MathF.Max(back, -along);
        }

        Assert.InRange(towards, 0.3f, 1.2f + 1e-5f);
        // Elasticity scales the backward limit: 0.5 allows 0.6, and 0 allows only rounding error.
        Assert.InRange(back, 0f, elasticity * 1.2f + 1e-5f);
        if (elasticity > 0f)
        {
            Assert.True(back > 0.1f * elasticity, $"never swung back past the start ({back})");
        }

        engine.Step();
        Assert.Equal(start, paper.Transform.Position);
        Assert.True(tween.IsComplete);
    }
}
