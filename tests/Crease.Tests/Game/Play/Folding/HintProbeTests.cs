/*
 * Checks where the hint's finger goes for a cut line: out from the line's midpoint, on the side
 * away from the centre, at the farthest probe that a paper test accepts. Target gives null when no
 * probe is accepted, while FingerPoint then falls back to a spot close to the line.
 */
using System.Numerics;
using Crease.Game.Play.Folding;

namespace Crease.Game.Tests.Play.Folding;

public sealed class HintProbeTests
{
    private static CutLinePoints Line(float x0, float y0, float x1, float y1) => new(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0));

    [Theory]
    [InlineData(1f, -3f, 1f, 3f, 9f, 2f, 0f)]              // vertical: to the right, away from the centre
    [InlineData(1f, -3f, 1f, 3f, 1.5f, 1.4f, 0f)]          // paper only up to x = 1.5: the probe 0.4 off
    [InlineData(-3f, 1f, 3f, 1f, 9f, 0f, 2f)]              // horizontal: upwards
    [InlineData(0f, 2f, 2f, 0f, 9f, 1.7071068f, 1.7071068f)] // slanted: along the normal away from the centre
    public void TheFingerPointsAtTheFarthestProbeOnThePaper(float x0, float y0, float x1, float y1, float paperUpTo, float x, float y)
    {
        // The paper is faked as all points with x and y below one limit. A limit of 9 accepts the
        // farthest probe, one unit from the midpoint: (1, 0) becomes (2, 0).
        var target = HintProbe.Target(Line(x0, y0, x1, y1), Vector2.Zero, point => point.X < paperUpTo && point.Y < paperUpTo);

        Assert.NotNull(target);
        Assert.True(Vector2.Distance(new Vector2(x, y), target.Value) < 1e-5f, $"got {target}");
    }

    [Fact]
    public void WithNoProbeOnThePaperTheFingerStepsJustOffTheMidpoint()
    {
        var line = Line(1f, -3f, 1f, 3f);

        Assert.Null(HintProbe.Target(line, Vector2.Zero, _ => false));
        // The fallback lies 0.1 beyond the midpoint (1, 0), on the same outward side as the
        // probes.
        Assert.True(Vector2.Distance(new Vector2(1.1f, 0f), HintProbe.FingerPoint(line, Vector2.Zero, _ => false)) < 1e-6f);
        Assert.Equal(HintProbe.Target(line, Vector2.Zero, _ => true), HintProbe.FingerPoint(line, Vector2.Zero, _ => true));
    }
}
