using System.Numerics;

namespace Crease.LevelForge.Motifs;

/// <summary>The convex hull of a point set, so any authored outline becomes a clean polygon for clipping.</summary>
internal static class ConvexHull
{
    // Corners bending less than this (twice the triangle's area) count as collinear and are dropped.
    private const float Straight = 1e-6f;

    /// <summary>Counter-clockwise hull without repeated points or collinear corners, starting at the lowest-left point.</summary>
    public static Vector2[] Of(IReadOnlyList<Vector2> points)
    {
        var sorted = new Vector2[points.Count];
        for (var i = 0; i < sorted.Length; i++)
        {
            sorted[i] = points[i];
        }

        Array.Sort(sorted, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (sorted.Length < 3)
        {
            return sorted;
        }

        // Monotone chain: lower hull left to right, then upper hull right to left.
        var hull = new Vector2[2 * sorted.Length];
        var count = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            count = Push(hull, count, 2, sorted[i]);
        }

        var lower = count + 1;
        for (var i = sorted.Length - 2; i >= 0; i--)
        {
            count = Push(hull, count, lower, sorted[i]);
        }

        return hull[..(count - 1)];
    }

    private static int Push(Vector2[] hull, int count, int floor, Vector2 point)
    {
        while (count >= floor && Cross(hull[count - 2], hull[count - 1], point) <= Straight)
        {
            count--;
        }

        hull[count] = point;
        return count + 1;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
