using System.Numerics;
using Crease.Game.Play;

namespace Crease.LevelForge.Validation;

/// <summary>Where the hint finger looks for the piece to fold: beside the line's midpoint, away from the centre.</summary>
public static class HintProbe
{
    private static readonly float[] Distances = [1.0f, 0.7f, 0.4f];

    // The slope value that marks a vertical line.
    private const float VerticalSlope = 9999f;

    /// <summary>The first probe point that lands on a piece, or null when every probe misses.</summary>
    public static Vector2? Target(CutLinePoints line, Vector3 centre, Func<Vector2, bool> coversPaper)
    {
        var mid = (line.point0 + line.point1) / 2f;
        Tools.GetMathLine(line.Point0XY, line.Point1XY, out var k, out _);
        Vector3 a, b;
        if (Tools.isFloatEqual(k, 0f))
        {
            a = new Vector3(mid.X, mid.Y + 1f, 0f);
            b = new Vector3(mid.X, mid.Y - 1f, 0f);
        }
        else if (Tools.isFloatEqual(k, VerticalSlope))
        {
            a = new Vector3(mid.X + 1f, mid.Y, 0f);
            b = new Vector3(mid.X - 1f, mid.Y, 0f);
        }
        else
        {
            var h = -1f / k;
            a = new Vector3(mid.X + 1f, mid.Y + h, 0f);
            b = new Vector3(mid.X - 1f, mid.Y - h, 0f);
        }

        var side = Vector3.Dot(centre - mid, a - mid) < 0f ? a : b;
        var direction = Vector3.Normalize(side - mid);
        foreach (var distance in Distances)
        {
            var probe = mid + direction * distance;
            var point = new Vector2(probe.X, probe.Y);
            if (coversPaper(point))
            {
                return point;
            }
        }

        return null;
    }
}
