using System.Numerics;

namespace Crease.LevelForge.Motifs;

/// <summary>Outlines the motifs are authored from; the builder turns each into its convex hull.</summary>
internal static class Shapes
{
    public static Vector2 P(float x, float y) => new(x, y);

    public static Vector2[] Poly(params Vector2[] corners) => corners;

    public static Vector2[] Rect(float left, float bottom, float right, float top) =>
        [P(left, bottom), P(right, bottom), P(right, top), P(left, top)];

    public static Vector2[] RotatedRect(Vector2 centre, float width, float height, float degrees) =>
        ShapeTransforms.Rotate(Rect(centre.X - width / 2, centre.Y - height / 2, centre.X + width / 2, centre.Y + height / 2), degrees, centre);

    public static Vector2[] Triangle(Vector2 a, Vector2 b, Vector2 c) => [a, b, c];

    /// <summary>A regular polygon with one corner at <paramref name="startDegrees"/> (0 is to the right).</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int sides, float startDegrees = 90f) =>
        Ellipse(centre, radius, radius, sides, startDegrees);

    public static Vector2[] Circle(Vector2 centre, float radius, int sides = 24) => Ellipse(centre, radius, radius, sides, 0f);

    public static Vector2[] Ellipse(Vector2 centre, float radiusX, float radiusY, int sides = 24, float startDegrees = 0f)
    {
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
            corners[i] = centre + new Vector2(radiusX * MathF.Cos(angle), radiusY * MathF.Sin(angle));
        }

        return corners;
    }

    public static Vector2[] TiltedEllipse(Vector2 centre, float radiusX, float radiusY, float degrees, int sides = 24) =>
        ShapeTransforms.Rotate(Ellipse(centre, radiusX, radiusY, sides), degrees, centre);

    /// <summary>The part of an ellipse between two angles, closed by its chord (a half disc, a lens, a fan slice).</summary>
    public static Vector2[] Arc(Vector2 centre, float radiusX, float radiusY, float fromDegrees, float toDegrees, int steps = 12)
    {
        var corners = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            corners[i] = centre + new Vector2(radiusX * MathF.Cos(angle), radiusY * MathF.Sin(angle));
        }

        return corners;
    }

    /// <summary>A pie slice: the centre plus the arc between the two angles.</summary>
    public static Vector2[] Slice(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps = 12) =>
        [centre, .. Arc(centre, radius, radius, fromDegrees, toDegrees, steps)];

    /// <summary>A stadium from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Vector2[] Capsule(Vector2 a, Vector2 b, float radius, int sidesPerEnd = 8) =>
        [.. Circle(a, radius, 2 * sidesPerEnd), .. Circle(b, radius, 2 * sidesPerEnd)];

    /// <summary>The slice of an ellipse between the vertical lines x = <paramref name="left"/> and x = <paramref name="right"/>: a stripe across a body.</summary>
    public static Vector2[] Strip(Vector2 centre, float radiusX, float radiusY, float left, float right, int sides = 48)
    {
        var corners = new List<Vector2>();
        foreach (var x in (ReadOnlySpan<float>)[left, right])
        {
            var u = Math.Clamp((x - centre.X) / radiusX, -1f, 1f);
            var h = radiusY * MathF.Sqrt(1f - u * u);
            corners.Add(new Vector2(x, centre.Y - h));
            corners.Add(new Vector2(x, centre.Y + h));
        }

        foreach (var corner in Ellipse(centre, radiusX, radiusY, sides))
        {
            if (corner.X > left && corner.X < right)
            {
                corners.Add(corner);
            }
        }

        return [.. corners];
    }
}
