using System.Numerics;

namespace Crease.Game.Play.Folding;

/// <summary>
/// Where the hint finger points for a line: beside its midpoint, on the perpendicular away from
/// the paper centre, at the first of a few distances that lands on a piece.
/// </summary>
public static class HintProbe
{
    /// <summary>How far off the midpoint the finger points when every probe misses the paper.</summary>
    public const float FallbackDistance = 0.1f;

    private static readonly float[] Distances = [1.0f, 0.7f, 0.4f];

    /// <summary>The first probe point that <paramref name="onPaper"/> accepts, or null when every probe misses.</summary>
    public static Vector2? Target(CutLinePoints line, Vector2 centre, Func<Vector2, bool> onPaper)
    {
        Beside(line, centre, out var mid, out var direction);
        foreach (var distance in Distances)
        {
            var probe = mid + direction * distance;
            if (onPaper(probe))
            {
                return probe;
            }
        }

        return null;
    }

    /// <summary>The finger's point: the <see cref="Target"/>, or a short step off the midpoint when every probe misses.</summary>
    public static Vector2 FingerPoint(CutLinePoints line, Vector2 centre, Func<Vector2, bool> onPaper)
    {
        if (Target(line, centre, onPaper) is { } target)
        {
            return target;
        }

        Beside(line, centre, out var mid, out var direction);
        return mid + direction * FallbackDistance;
    }

    private static void Beside(CutLinePoints line, Vector2 centre, out Vector2 mid, out Vector2 direction)
    {
        var middle = (line.point0 + line.point1) / 2f;
        mid = new Vector2(middle.X, middle.Y);
        LineGeometry.LineThrough(line.Point0XY, line.Point1XY, out var k, out _);
        Vector2 a, b;
        if (LineGeometry.IsNearlyEqual(k, 0f))
        {
            a = new Vector2(mid.X, mid.Y + 1f);
            b = new Vector2(mid.X, mid.Y - 1f);
        }
        else if (LineGeometry.IsNearlyEqual(k, LineGeometry.VerticalSlope))
        {
            a = new Vector2(mid.X + 1f, mid.Y);
            b = new Vector2(mid.X - 1f, mid.Y);
        }
        else
        {
            var h = -1f / k;
            a = new Vector2(mid.X + 1f, mid.Y + h);
            b = new Vector2(mid.X - 1f, mid.Y - h);
        }

        var chosen = Vector2.Dot(centre - mid, a - mid) < 0 ? a : b;
        direction = Vector2.Normalize(chosen - mid);
    }
}
