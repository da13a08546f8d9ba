/*
 * Pins down the tolerant line arithmetic used for folding: comparison by truncation, the line
 * through two points, segment crossing and mirroring. The tolerances decide which special case
 * applies, vertical, horizontal or parallel, so many rows sit just inside or outside one. Changing
 * how values are truncated would move those cases as well.
 */
using System.Numerics;
using Crease.Game.Play.Folding;

namespace Crease.Game.Tests.Play.Folding;

public sealed class LineGeometryTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Both numbers are cut to whole hundredths and then compared, so closeness alone does not
    /// decide: 0.019 and 0.021 differ by 0.002 but give 1 and 2, while 1.234 and 1.239 both give
    /// 123. Truncation toward zero puts everything between -0.01 and 0.01 in one bucket.
    /// </summary>
    [Theory]
    [InlineData(0.004f, -0.004f, true)] // both truncate to 0
    [InlineData(0.019f, 0.021f, false)] // 1 against 2
    [InlineData(0.016f, 0.014f, true)] // truncated, not rounded
    [InlineData(1.234f, 1.239f, true)]
    [InlineData(-0.011f, 0.011f, false)]
    [InlineData(2f, 2.009f, true)]
    public void Equality_at_hundredths_truncates_toward_zero(float num0, float num1, bool equal) =>
        Assert.Equal(equal, LineGeometry.IsNearlyEqual(num0, num1));

    /// <summary>
    /// The same rule with tenths: 1.01 and 1.09 both give 10, but 0.19 and 0.21 give 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0.05f, -0.05f, true)]
    [InlineData(1.01f, 1.09f, true)]
    [InlineData(0.19f, 0.21f, false)]
    [InlineData(0.016f, 0.014f, true)]
    public void Rough_equality_truncates_at_tenths(float num0, float num1, bool equal) =>
        Assert.Equal(equal, LineGeometry.IsRoughlyEqual(num0, num1));

    /// <summary>
    /// The line is y = slope · x + intercept. A vertical one gets the finite slope 9999 and an
    /// intercept that keeps it passing through the first point; a horizontal one gets slope 0 and
    /// the first point's y.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.004f, 5f, 9999f, 0f)] // x equal at hundredths: vertical
    [InlineData(2f, 3f, 2f, 7f, 9999f, 3f - 9999f * 2f)]
    [InlineData(1f, 2f, 3f, 2.009f, 0f, 2f)] // y equal at hundredths: horizontal
    [InlineData(1f, 2f, 1.001f, 2.004f, 0f, 2f)] // equal in both: horizontal wins
    [InlineData(0f, 1f, 2f, 5f, 2f, 1f)]
    [InlineData(-1f, 3f, 1f, -1f, -2f, 1f)]
    public void Line_through_two_points(float x0, float y0, float x1, float y1, float a, float b)
    {
        LineGeometry.LineThrough(new Vector2(x0, y0), new Vector2(x1, y1), out var slope, out var intercept);

        // Compared without a tolerance, so the special cases must give exactly these numbers.
        Assert.Equal(a, slope);
        Assert.Equal(b, intercept);
    }

    [Theory]
    // Second segment vertical: inclusive test.
    [InlineData(-1f, 0f, 1f, 0f, 0f, -1f, 0f, 1f, true, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 2f, 1f, -1f, 1f, 3f, true, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 1f, 1f, 0f, 1f, 1f, true, 1f, 1f)] // touching at an end still counts
    // First segment vertical.
    [InlineData(1f, -1f, 1f, 3f, 0f, 0f, 2f, 2f, true, 1f, 1f)]
    [InlineData(0f, 0f, 0.004f, 5f, -1f, 1f, 1f, 1f, true, 0f, 1f)] // nearly vertical counts as vertical
    [InlineData(0f, 0f, 0f, 1f, -1f, 2f, 1f, 2f, false, 0f, 0f)] // crossing above the segment
    [InlineData(0f, 0f, 0f, 2f, 0f, 1f, 0f, 3f, false, 0f, 0f)] // both vertical
    // Neither vertical: strict test.
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true, 1f, 1f)]
    [InlineData(0f, 0f, 2f, 2f, 2f, 2f, 4f, 0f, false, 0f, 0f)] // only an end point shared
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 3f, 0f, false, 0f, 0f)] // parallel
    [InlineData(0f, 0f, 1f, 1f, 2f, 0f, 3f, -1f, false, 0f, 0f)] // lines cross outside the segments
    [InlineData(0f, 0f, 1f, 1.001f, 0f, -0.004f, 1f, 1.005f, false, 0f, 0f)] // slopes 1.001 and 1.009 count as parallel
    [InlineData(0f, 0f, 4f, 2f, 0f, 3f, 4f, -1f, true, 2f, 1f)]
    public void Segment_crossing_and_its_point(
        float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, bool crosses, float px, float py)
    {
        Vector2 p0 = new(x0, y0), p1 = new(x1, y1), p2 = new(x2, y2), p3 = new(x3, y3);

        // Whether a shared end point counts depends on the case: it does when one segment is
        // vertical, and does not when neither is.
        Assert.Equal(crosses, LineGeometry.Crosses(p0, p1, p2, p3));
        // Without a crossing the point is (0, 0), which the first row also has as a real crossing.
        // The point alone therefore cannot tell whether the segments meet; Crosses has to be
        // asked.
        Near(new Vector2(px, py), LineGeometry.CrossingPoint(p0, p1, p2, p3));
    }

    /// <summary>
    /// For the slope 2 row the line is y = 2x + 1, and the origin mirrors to (-4/5, 2/5). In the
    /// last row an exact mirror would end near y = -0.97, so the expected -1 shows that the small
    /// slope is dropped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 5f, -1f, 0f)] // vertical line x = 0
    [InlineData(5f, 1f, 2f, 0f, 2f, 5f, -1f, 1f)] // vertical line x = 2
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 3f, -0.8f, 0.4f)] // slope 2
    [InlineData(1f, 5f, 0f, 2f, 5f, 2f, 1f, -1f)] // horizontal line y = 2
    [InlineData(3f, 1f, 0f, 0f, 10f, 0.05f, 3f, -1f)] // slope 0.005 is treated as horizontal
    public void Mirror_across_a_line(float x, float y, float sx, float sy, float ex, float ey, float mx, float my) =>
        Near(new Vector2(mx, my), LineGeometry.Mirror(new Vector2(x, y), new Vector2(sx, sy), new Vector2(ex, ey)));

    [Fact]
    public void Mirroring_twice_returns_the_point()
    {
        Vector2 start = new(-1.3f, 0.7f), end = new(2.1f, -0.4f), point = new(0.9f, 1.6f);

        var there = LineGeometry.Mirror(point, start, end);

        // Guards against a mirror that returns its input, which would pass the round trip too.
        Assert.True(Vector2.Distance(point, there) > 1f);
        Near(point, LineGeometry.Mirror(there, start, end));
    }

    [Fact]
    public void Three_dimensional_points_use_x_and_y_only()
    {
        // The z values differ on purpose, so that a calculation taking them in would show up in
        // the results.
        Vector3 p0 = new(0, 0, 5), p1 = new(2, 2, -3), p2 = new(0, 2, 1), p3 = new(2, 0, 0);

        Assert.True(LineGeometry.Crosses(p0, p1, p2, p3));
        Assert.Equal(new Vector2(1, 1), LineGeometry.CrossingPoint(p0, p1, p2, p3));
        LineGeometry.LineThrough(p2, p3, out var a, out var b);
        Assert.Equal((-1f, 2f), (a, b));
        Near(new Vector2(0, 1), LineGeometry.Mirror(new Vector3(1, 0, 7), new Vector3(0, 0, -1), new Vector3(1, 1, 2)));
    }
}
