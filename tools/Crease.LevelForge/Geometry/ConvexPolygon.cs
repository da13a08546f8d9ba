using System.Numerics;

namespace Crease.LevelForge.Geometry;

/// <summary>
/// Operations on convex polygons (corner lists of either winding): clipping by half-planes,
/// intersection, and difference as a list of convex parts. Only convex inputs are supported,
/// which is why every piece and every motif shape is convex.
/// </summary>
public static class ConvexPolygon
{
    // Parts smaller than this (world units squared) are slivers left by rounding.
    public const float SliverArea = 1e-4f;

    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        }

        return sum / 2f;
    }

    public static float Area(IReadOnlyList<Vector2> polygon) => MathF.Abs(SignedArea(polygon));

    public static Vector2 Centroid(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        var sum = Vector2.Zero;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var cross = polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
            area += cross;
            sum += (polygon[j] + polygon[i]) * cross;
        }

        return MathF.Abs(area) < 1e-9f ? polygon[0] : sum / (3f * area);
    }

    /// <summary>Counter-clockwise copy of <paramref name="polygon"/>.</summary>
    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> polygon)
    {
        var copy = new Vector2[polygon.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = polygon[i];
        }

        if (SignedArea(copy) < 0f)
        {
            Array.Reverse(copy);
        }

        return copy;
    }

    /// <summary>The part of <paramref name="polygon"/> on the left of the directed line a→b (on the line counts as inside).</summary>
    public static Vector2[] ClipLeft(IReadOnlyList<Vector2> polygon, Vector2 a, Vector2 b)
    {
        var result = new List<Vector2>(polygon.Count + 2);
        var direction = b - a;
        for (var i = 0; i < polygon.Count; i++)
        {
            var current = polygon[i];
            var next = polygon[(i + 1) % polygon.Count];
            var sideCurrent = Cross(direction, current - a);
            var sideNext = Cross(direction, next - a);
            if (sideCurrent >= 0f)
            {
                result.Add(current);
            }

            if ((sideCurrent >= 0f) != (sideNext >= 0f))
            {
                var t = sideCurrent / (sideCurrent - sideNext);
                result.Add(current + (next - current) * t);
            }
        }

        return Clean(result);
    }

    /// <summary>The overlap of two convex polygons, or an empty array.</summary>
    public static Vector2[] Intersect(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> clip)
    {
        var ccw = CounterClockwise(clip);
        Vector2[] result = CounterClockwise(subject);
        for (var i = 0; i < ccw.Length && result.Length >= 3; i++)
        {
            result = ClipLeft(result, ccw[i], ccw[(i + 1) % ccw.Length]);
        }

        return result.Length >= 3 && Area(result) > SliverArea ? result : [];
    }

    /// <summary><paramref name="subject"/> without <paramref name="hole"/>, as disjoint convex parts.</summary>
    public static List<Vector2[]> Subtract(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> hole)
    {
        var parts = new List<Vector2[]>();
        if (Intersect(subject, hole).Length == 0)
        {
            parts.Add(CounterClockwise(subject));
            return parts;
        }

        // Peel off, edge by edge of the hole, what lies outside that edge; the rest goes on inward.
        var ccw = CounterClockwise(hole);
        var rest = CounterClockwise(subject);
        for (var i = 0; i < ccw.Length && rest.Length >= 3; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Length];
            var outside = ClipLeft(rest, b, a);
            if (outside.Length >= 3 && Area(outside) > SliverArea)
            {
                parts.Add(outside);
            }

            rest = ClipLeft(rest, a, b);
        }

        return parts;
    }

    /// <summary>Every part of <paramref name="parts"/> without each of <paramref name="holes"/>.</summary>
    public static List<Vector2[]> SubtractAll(List<Vector2[]> parts, IEnumerable<IReadOnlyList<Vector2>> holes)
    {
        foreach (var hole in holes)
        {
            var next = new List<Vector2[]>();
            foreach (var part in parts)
            {
                next.AddRange(Subtract(part, hole));
            }

            parts = next;
        }

        return parts;
    }

    /// <summary>Whether <paramref name="point"/> lies inside <paramref name="polygon"/> (even–odd rule, any simple polygon).</summary>
    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>The points of a grid of <paramref name="step"/> over the polygon's bounding box, half a step in from its corner, row by row.</summary>
    public static IEnumerable<Vector2> GridPoints(IReadOnlyList<Vector2> polygon, float step)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in polygon)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        for (var y = min.Y + step / 2; y < max.Y; y += step)
        {
            for (var x = min.X + step / 2; x < max.X; x += step)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Drops repeated corners and corners on a straight run, so results stay strictly convex.</summary>
    private static Vector2[] Clean(List<Vector2> points)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var point in points)
        {
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], point) > 1e-10f)
            {
                result.Add(point);
            }
        }

        if (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-10f)
        {
            result.RemoveAt(result.Count - 1);
        }

        for (var i = 0; i < result.Count && result.Count >= 3;)
        {
            var previous = result[(i + result.Count - 1) % result.Count];
            var next = result[(i + 1) % result.Count];
            if (MathF.Abs(Cross(result[i] - previous, next - result[i])) < 1e-7f)
            {
                result.RemoveAt(i);
                i = 0;
            }
            else
            {
                i++;
            }
        }

        return result.ToArray();
    }
}
