/*
 * Walks the motif library and checks the geometry its users depend on, using the small vector
 * helpers at the end. The shape test gathers its findings in one list and asserts at the end, so a
 * single run shows what is wrong across the library. The other tests cover the order of normal and
 * bonus motifs and the lookup by name.
 */
using System.Numerics;
using Crease.LevelForge.Motifs;

namespace Crease.LevelForge.Tests;

/// <summary>Every motif must be clippable convex pieces that fill the box, or the level pictures break.</summary>
public sealed class MotifLibraryTests
{
    /// <summary>
    /// The box runs from -1 to 1 on both axes, so its area is 4 and its side 2. A motif must span
    /// at least 1.6, or 80 %, of one side.
    /// </summary>
    private const float MinimumArea = 0.003f;
    private const float MinimumSpan = 1.6f;

    [Fact]
    public void EveryShapeIsACleanConvexPolygonAndEveryMotifFillsTheBox()
    {
        var problems = new List<string>();
        var names = new HashSet<string>();
        foreach (var motif in MotifLibrary.All)
        {
            if (!names.Add(motif.Name))
            {
                problems.Add($"{motif.Name}: the name is used twice");
            }

            if (motif.Shapes.Count is < 5 or > 30)
            {
                problems.Add($"{motif.Name}: {motif.Shapes.Count} shapes, expected 5 to 30");
            }

            // Starts with the bounds inverted, so the first corner sets both.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var s = 0; s < motif.Shapes.Count; s++)
            {
                var polygon = motif.Shapes[s].Polygon;
                var where = $"{motif.Name} shape {s}";
                if (motif.Shapes[s].Color.Alpha != 255)
                {
                    problems.Add($"{where}: colour is not opaque");
                }

                if (polygon.Length is < 3 or > 32)
                {
                    problems.Add($"{where}: {polygon.Length} corners");
                    // The checks below need a real polygon. Skipping also keeps this shape's
                    // corners out of the motif's span.
                    continue;
                }

                for (var k = 0; k < polygon.Length; k++)
                {
                    var a = polygon[k];
                    var b = polygon[(k + 1) % polygon.Length];
                    var c = polygon[(k + 2) % polygon.Length];
                    if (Vector2.Distance(a, b) < 1e-4f)
                    {
                        problems.Add($"{where}: corners {k} and {(k + 1) % polygon.Length} coincide");
                    }

                    // For (0,0), (1,0), (1,1) the cross product is 1, a left turn. For (0,0),
                    // (1,0), (2,0) it is 0, so a corner lying on a straight edge is refused as
                    // well as a right turn.
                    if (Cross(a, b, c) <= 0)
                    {
                        problems.Add($"{where}: corner {(k + 1) % polygon.Length} is not a strict left turn");
                    }

                    if (MathF.Abs(a.X) > 1 || MathF.Abs(a.Y) > 1)
                    {
                        problems.Add($"{where}: corner {k} at {a} is outside the box");
                    }

                    min = Vector2.Min(min, a);
                    max = Vector2.Max(max, a);
                }

                var area = Area(polygon);
                // The area is signed, so a polygon running clockwise comes out negative and is
                // reported here too.
                if (area < MinimumArea)
                {
                    problems.Add($"{where}: area {area:F4} is a sliver");
                }

                if (WindsMoreThanOnce(polygon))
                {
                    problems.Add($"{where}: the outline winds round more than once");
                }
            }

            var span = max - min;
            // Only the longer side counts, so a tall, narrow motif passes.
            if (MathF.Max(span.X, span.Y) < MinimumSpan)
            {
                problems.Add($"{motif.Name}: spans only {span.X:F2} × {span.Y:F2}");
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void TheLibraryHoldsEnoughNormalMotifsFollowedByTheBonusOnes()
    {
        var normal = 0;
        var bonus = 0;
        foreach (var motif in MotifLibrary.All)
        {
            // Once a bonus motif has been seen, a normal one may not follow.
            Assert.False(!motif.Bonus && bonus > 0, $"{motif.Name} is a normal motif listed after a bonus one");
            if (motif.Bonus)
            {
                bonus++;
            }
            else
            {
                normal++;
            }
        }

        Assert.True(normal >= 44, $"{normal} normal motifs");
        Assert.True(bonus >= 12, $"{bonus} bonus motifs");
        // The lookup must return the listed instance itself, not an equal copy.
        Assert.Same(MotifLibrary.All[^1], MotifLibrary.Get(MotifLibrary.All[^1].Name));
    }

    [Fact]
    public void AnUnknownNameIsRefusedWithSomeKnownNames()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => MotifLibrary.Get("unicorn"));

        Assert.Contains("'unicorn'", error.Message);
        Assert.Contains(MotifLibrary.All[0].Name, error.Message);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>
    /// Shoelace formula: each edge adds a cross product, and half the sum is the area, positive for
    /// counterclockwise corners. A counterclockwise unit square sums to 2 and gives 1.
    /// </summary>
    private static float Area(Vector2[] polygon)
    {
        var twice = 0f;
        for (var k = 0; k < polygon.Length; k++)
        {
            var a = polygon[k];
            var b = polygon[(k + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }

        return twice / 2;
    }

    // Left turns everywhere still allow a star that goes round twice; the turning angles must add up to one turn.
    private static bool WindsMoreThanOnce(Vector2[] polygon)
    {
        var turning = 0f;
        for (var k = 0; k < polygon.Length; k++)
        {
            var d1 = polygon[(k + 1) % polygon.Length] - polygon[k];
            var d2 = polygon[(k + 2) % polygon.Length] - polygon[(k + 1) % polygon.Length];
            turning += MathF.Atan2(d1.X * d2.Y - d1.Y * d2.X, Vector2.Dot(d1, d2));
        }

        // The 0.01 absorbs rounding in the sum; a second turn would add a whole 2π.
        return turning > 2 * MathF.PI + 0.01f;
    }
}
