/*
 * Checks the plane geometry beneath the levels: when two segments count as crossing, which
 * outlines count as simple, and whether triangulating an outline covers it fully. Outlines arrive
 * as flat x, y lists and are packed into corner arrays before use.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;

namespace Crease.Game.Tests;

public sealed class LevelGeometryTests
{
    /// <summary>
    /// Each row gives two segments by their ends, (x0, y0) to (x1, y1) and (x2, y2) to (x3, y3),
    /// then the expected answer.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 0, 0, -1, 0, 1, true)] // vertical second segment: inclusive
    [InlineData(0, -1, 0, 1, -1, 1, 1, 1, true)] // a vertical segment's end touching counts
    [InlineData(0, 0, 2, 2, 2, 2, 4, 0, false)] // oblique segments sharing an end do not cross
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, false)] // parallel
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]
    [InlineData(0, 0, 1, 1, 2, 0, 3, 1, false)]
    [InlineData(0, 0, 0.004f, 5, -1, 2, 1, 2, true)] // x equal at hundredths: vertical
    [InlineData(0, 0, 0, 5, 0.001f, 1, 0.002f, 4, false)] // two vertical segments never cross
    public void Segments_cross_by_the_fold_rule(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, bool expected)
    {
        Assert.Equal(expected, LineGeometry.Crosses(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x3, y3)));
    }

    /// <summary>
    /// Only the L shape runs clockwise, so the triangles must come out anticlockwise whichever way
    /// the outline itself runs.
    /// </summary>
    public static TheoryData<string, float[]> Polygons => new()
    {
        { "L shape, clockwise", [0, 0, 0, 3, 1, 3, 1, 1, 3, 1, 3, 0] },
        { "plus", [-1, -3, 1, -3, 1, -1, 3, -1, 3, 1, 1, 1, 1, 3, -1, 3, -1, 1, -3, 1, -3, -1, -1, -1] },
        { "square with a corner on an edge", [0, 0, 1, 0, 2, 0, 2, 2, 0, 2] },
        { "comb", [0, 0, 5, 0, 5, 3, 4, 3, 4, 1, 3, 1, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Ear_clipping_covers_a_simple_polygon_with_anticlockwise_triangles(string name, float[] coordinates)
    {
        var polygon = new Vector2[coordinates.Length / 2];
        for (var i = 0; i < polygon.Length; i++)
        {
            polygon[i] = new Vector2(coordinates[2 * i], coordinates[2 * i + 1]);
        }

        Assert.True(LevelFileGeometry.IsSimple(polygon), name);
        var triangles = PaperTemplateMesh.Triangulate(polygon);

        Assert.NotNull(triangles);
        var area = 0f;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = polygon[triangles[t]];
            // The cross product of two edges from one corner is twice the triangle's signed area:
            // positive when anticlockwise, zero when its corners are in line, which fails here
            // too.
            var twice = LevelFileGeometry.Cross(polygon[triangles[t + 1]] - a, polygon[triangles[t + 2]] - a);
            Assert.True(twice > 0f, $"{name}: triangle {t / 3} is not anticlockwise");
            area += twice;
        }

        // Both sides are doubled areas, so neither is halved. The L shape gives -10 clockwise, and
        // its triangles must add up to 10.
        Assert.Equal(MathF.Abs(LevelFileGeometry.SignedArea2(polygon)), area, 3);
    }

    [Theory]
    [InlineData(new float[] { 0, 0, 2, 2, 2, 0, 0, 2 })] // bow tie
    [InlineData(new float[] { 0, 0, 2, 0, 1, 0, 1, 1 })] // an edge doubling back
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2 })] // no area
    public void Outlines_that_are_not_simple_are_refused(float[] coordinates)
    {
        var polygon = new Vector2[coordinates.Length / 2];
        for (var i = 0; i < polygon.Length; i++)
        {
            polygon[i] = new Vector2(coordinates[2 * i], coordinates[2 * i + 1]);
        }

        // In the bow tie, the edges (0, 0) to (2, 2) and (2, 0) to (0, 2) meet at (1, 1).
        Assert.False(LevelFileGeometry.IsSimple(polygon));
    }
}
