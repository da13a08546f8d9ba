using System.Numerics;

namespace Crease.Game.Play.Folding;

/// <summary>
/// Line geometry on x and y with equality at hundredths. The rounding is deliberate: which piece
/// folds and which line end is recognised depend on it, blind spots included, so keep the float
/// arithmetic exactly as written.
/// </summary>
public static class LineGeometry
{
    /// <summary>The slope that marks a vertical line.</summary>
    public const float VerticalSlope = 9999f;

    private const int VerticalHundredths = 999900;

    /// <summary>Slope <paramref name="a"/> and intercept <paramref name="b"/> of the line through the points.</summary>
    public static void LineThrough(Vector2 point0, Vector2 point1, out float a, out float b)
    {
        if (IsNearlyEqual(point0.Y, point1.Y))
        {
            a = 0f;
            b = point0.Y;
        }
        else if (IsNearlyEqual(point0.X, point1.X))
        {
            a = VerticalSlope;
            b = point0.Y - VerticalSlope * point0.X;
        }
        else
        {
            a = (point0.Y - point1.Y) / (point0.X - point1.X);
            b = point0.Y - a * point0.X;
        }
    }

    public static void LineThrough(Vector3 point0, Vector3 point1, out float a, out float b) =>
        LineThrough(Flat(point0), Flat(point1), out a, out b);

    /// <summary>Equal once both are truncated toward zero at hundredths.</summary>
    public static bool IsNearlyEqual(float num0, float num1) => (int)(num0 * 100f) == (int)(num1 * 100f);

    /// <summary>Equal once both are truncated toward zero at tenths.</summary>
    public static bool IsRoughlyEqual(float num0, float num1) => (int)(num0 * 10f) == (int)(num1 * 10f);

    /// <summary>
    /// Whether segment p0–p1 crosses segment p2–p3: inclusive when one of them is vertical,
    /// strict otherwise, and never for parallel ones.
    /// </summary>
    public static bool Crosses(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => Cross(p0, p1, p2, p3, out _);

    public static bool Crosses(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Crosses(Flat(p0), Flat(p1), Flat(p2), Flat(p3));

    /// <summary>Where segment p0–p1 crosses segment p2–p3, or (0, 0) when they do not cross.</summary>
    public static Vector2 CrossingPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        Cross(p0, p1, p2, p3, out var point);
        return point;
    }

    public static Vector2 CrossingPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        CrossingPoint(Flat(p0), Flat(p1), Flat(p2), Flat(p3));

    /// <summary><paramref name="point"/> mirrored across the line through the two points.</summary>
    public static Vector2 Mirror(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        LineThrough(lineStart, lineEnd, out var a, out var b);
        if (IsVertical(a))
        {
            return new Vector2(2f * lineStart.X - point.X, point.Y);
        }

        // Slopes under a hundredth count as horizontal too.
        if ((int)(a * 100f) == 0)
        {
            return new Vector2(point.X, 2f * b - point.Y);
        }

        var e = (b - (point.Y + point.X / a)) / (-1f / a - a);
        return new Vector2(2f * e - point.X, 2f * (a * e + b) - point.Y);
    }

    public static Vector2 Mirror(Vector3 point, Vector3 lineStart, Vector3 lineEnd) =>
        Mirror(Flat(point), Flat(lineStart), Flat(lineEnd));

    private static bool Cross(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, out Vector2 point)
    {
        point = Vector2.Zero;
        LineThrough(p0, p1, out var a1, out var b1);
        LineThrough(p2, p3, out var a2, out var b2);
        var vertical1 = IsVertical(a1);
        var vertical2 = IsVertical(a2);
        if (vertical1 && vertical2)
        {
            return false;
        }

        if (vertical1)
        {
            var y = a2 * p0.X + b2;
            if (Within(y, p0.Y, p1.Y) && Within(p0.X, p2.X, p3.X))
            {
                point = new Vector2(p0.X, y);
                return true;
            }

            return false;
        }

        if (vertical2)
        {
            var y = a1 * p2.X + b1;
            if (Within(y, p2.Y, p3.Y) && Within(p2.X, p0.X, p1.X))
            {
                point = new Vector2(p2.X, y);
                return true;
            }

            return false;
        }

        if ((int)(a1 * 100f) == (int)(a2 * 100f))
        {
            return false;
        }

        var x = (b1 - b2) / (a2 - a1);
        if (Inside(x, p0.X, p1.X) && Inside(x, p2.X, p3.X))
        {
            point = new Vector2(x, a1 * x + b1);
            return true;
        }

        return false;
    }

    private static bool IsVertical(float slope) => (int)(slope * 100f) == VerticalHundredths;

    private static bool Within(float value, float end0, float end1) =>
        MathF.Min(end0, end1) <= value && value <= MathF.Max(end0, end1);

    private static bool Inside(float value, float end0, float end1) =>
        MathF.Min(end0, end1) < value && value < MathF.Max(end0, end1);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
