/*
 * Tests polygon outlines, given as corner lists whose last corner joins back to the first, for
 * containment, winding and self-contact. The methods keep no state and only read their arguments.
 * Inside pairs a crossing count with a distance check; IsSimple rejects on area, then on each
 * corner, then on pairs of edges through SegmentsTouch. An empty list throws at the last-corner
 * lookup. The tolerances are absolute, so results depend on the scale of the coordinates.
 */
using System.Numerics;

namespace Crease.Game.Play;

/// <summary>
/// The plane geometry the level checks need beyond the fold move's own segment test
/// (<see cref="Folding.LineGeometry.Crosses(Vector2, Vector2, Vector2, Vector2)"/>).
/// </summary>
internal static class LevelFileGeometry
{
    /// <summary>Even-odd test; a point on an edge counts as outside, so "inside" means clear of the outline.</summary>
    public static bool Inside(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        var previous = polygon[^1];
        for (var i = 0; i < polygon.Count; i++)
        {
            var current = polygon[i];
            // A corner level with the point counts as not above it, so a crossing at a shared
            // corner is not counted twice, and level edges are skipped, which keeps the divisor
            // below from being zero.
            if ((current.Y > point.Y) != (previous.Y > point.Y))
            {
                // Where the edge meets the point's height: from (4, 0) to (2, 2) at height 1, x is
                // 3, so a point at x = 1 toggles.
                var x = current.X + (point.Y - current.Y) * (previous.X - current.X) / (previous.Y - current.Y);
                if (point.X < x)
                {
                    inside = !inside;
                }
            }

            previous = current;
        }

        return inside && DistanceToOutline(polygon, point) > 1e-4f;
    }

    /// <summary>Twice the signed area: positive for an anticlockwise outline.</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        var previous = polygon[^1];
        for (var i = 0; i < polygon.Count; i++)
        {
            sum += Cross(previous, polygon[i]);
            previous = polygon[i];
        }

        return sum;
    }

    /// <summary>No repeated corner, no edge doubling back or touching a non-adjacent edge, and some area.</summary>
    public static bool IsSimple(IReadOnlyList<Vector2> polygon)
    {
        var n = polygon.Count;
        // Also rejects one or two corners, whose cross products cancel to zero.
        if (MathF.Abs(SignedArea2(polygon)) < 1e-6f)
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            var edge = polygon[(i + 1) % n] - polygon[i];
            var next = polygon[(i + 2) % n] - polygon[(i + 1) % n];
            // Parallel edges fail only when they point opposite ways; a corner lying midway along
            // a straight side passes.
            if (edge.LengthSquared() < 1e-10f || (MathF.Abs(Cross(edge, next)) < 1e-6f && Vector2.Dot(edge, next) < 0f))
            {
                return false;
            }

            for (var j = i + 2; j < n; j++)
            {
                // The first and last edges share corner 0, so their contact is expected.
                if (i == 0 && j == n - 1)
                {
                    continue;
                }

                if (SegmentsTouch(polygon[i], polygon[(i + 1) % n], polygon[j], polygon[(j + 1) % n]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float DistanceToOutline(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var best = float.MaxValue;
        var previous = polygon[^1];
        for (var i = 0; i < polygon.Count; i++)
        {
            var edge = polygon[i] - previous;
            // Clamping keeps the nearest point on the edge itself; the edge must have length, as
            // it divides here.
            var t = Math.Clamp(Vector2.Dot(point - previous, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(point, previous + t * edge));
            previous = polygon[i];
        }

        return best;
    }

    private static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Side(c, d, a);
        var d2 = Side(c, d, b);
        var d3 = Side(a, b, c);
        var d4 = Side(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
        {
            return true;
        }

        // Catches what the strict crossing test misses: an end resting on the other segment, and
        // collinear overlap.
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    private static int Side(Vector2 from, Vector2 to, Vector2 point)
    {
        var cross = Cross(to - from, point - from);
        // Snapping near-zero values to 0 lets the caller compare with zero exactly.
        return MathF.Abs(cross) < 1e-6f ? 0 : Math.Sign(cross);
    }

    private static bool OnSegment(Vector2 from, Vector2 to, Vector2 point) =>
        point.X >= MathF.Min(from.X, to.X) - 1e-6f && point.X <= MathF.Max(from.X, to.X) + 1e-6f
        && point.Y >= MathF.Min(from.Y, to.Y) - 1e-6f && point.Y <= MathF.Max(from.Y, to.Y) + 1e-6f;
}
