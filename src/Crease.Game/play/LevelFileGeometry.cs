using System.Numerics;

namespace Crease.Game.Play;

/// <summary>
/// The plane geometry the level checks need. <see cref="Crosses"/> answers exactly as the fold
/// move's segment test does (coarse equality at hundredths, inclusive when a vertical segment is
/// involved, strict otherwise), so a level accepted here behaves the same when played.
/// </summary>
internal static class LevelFileGeometry
{
    private const float VerticalSlope = 9999f;

    /// <summary>Whether segment p0–p1 crosses segment p2–p3, by the game's rule.</summary>
    public static bool Crosses(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        MathLine(p0, p1, out var a1, out var b1);
        MathLine(p2, p3, out var a2, out var b2);
        var vertical1 = Hundredths(a1) == Hundredths(VerticalSlope);
        var vertical2 = Hundredths(a2) == Hundredths(VerticalSlope);
        if (vertical1 && vertical2)
        {
            return false;
        }

        if (vertical1)
        {
            var y = a2 * p0.X + b2;
            return Within(y, p0.Y, p1.Y) && Within(p0.X, p2.X, p3.X);
        }

        if (vertical2)
        {
            var y = a1 * p2.X + b1;
            return Within(y, p2.Y, p3.Y) && Within(p2.X, p0.X, p1.X);
        }

        if (Hundredths(a1) == Hundredths(a2))
        {
            return false;
        }

        var x = (b1 - b2) / (a2 - a1);
        return StrictlyWithin(x, p0.X, p1.X) && StrictlyWithin(x, p2.X, p3.X);
    }

    /// <summary>Even-odd test; a point on an edge counts as outside, so "inside" means clear of the outline.</summary>
    public static bool Inside(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        var previous = polygon[^1];
        for (var i = 0; i < polygon.Count; i++)
        {
            var current = polygon[i];
            if ((current.Y > point.Y) != (previous.Y > point.Y))
            {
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
        if (MathF.Abs(SignedArea2(polygon)) < 1e-6f)
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            var edge = polygon[(i + 1) % n] - polygon[i];
            var next = polygon[(i + 2) % n] - polygon[(i + 1) % n];
            if (edge.LengthSquared() < 1e-10f || (MathF.Abs(Cross(edge, next)) < 1e-6f && Vector2.Dot(edge, next) < 0f))
            {
                return false;
            }

            for (var j = i + 2; j < n; j++)
            {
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

        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    private static int Side(Vector2 from, Vector2 to, Vector2 point)
    {
        var cross = Cross(to - from, point - from);
        return MathF.Abs(cross) < 1e-6f ? 0 : Math.Sign(cross);
    }

    private static bool OnSegment(Vector2 from, Vector2 to, Vector2 point) =>
        point.X >= MathF.Min(from.X, to.X) - 1e-6f && point.X <= MathF.Max(from.X, to.X) + 1e-6f
        && point.Y >= MathF.Min(from.Y, to.Y) - 1e-6f && point.Y <= MathF.Max(from.Y, to.Y) + 1e-6f;

    private static void MathLine(Vector2 p0, Vector2 p1, out float a, out float b)
    {
        if (Hundredths(p0.Y) == Hundredths(p1.Y))
        {
            a = 0f;
            b = p0.Y;
        }
        else if (Hundredths(p0.X) == Hundredths(p1.X))
        {
            a = VerticalSlope;
            b = p0.Y - VerticalSlope * p0.X;
        }
        else
        {
            a = (p0.Y - p1.Y) / (p0.X - p1.X);
            b = p0.Y - a * p0.X;
        }
    }

    private static int Hundredths(float value) => (int)(value * 100f);

    private static bool Within(float value, float end0, float end1) =>
        MathF.Min(end0, end1) <= value && value <= MathF.Max(end0, end1);

    private static bool StrictlyWithin(float value, float end0, float end1) =>
        MathF.Min(end0, end1) < value && value < MathF.Max(end0, end1);
}
