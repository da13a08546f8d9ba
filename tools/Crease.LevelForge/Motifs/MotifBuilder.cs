using System.Numerics;
using SkiaSharp;

namespace Crease.LevelForge.Motifs;

/// <summary>Collects a motif's shapes as convex hulls and fits the whole picture into the motif box.</summary>
internal sealed class MotifBuilder(string name, bool bonus = false)
{
    // The fitted picture spans this much of the box's side, leaving a thin margin for the clipper.
    private const float Span = 1.9f;

    private readonly List<(SKColor Color, Vector2[] Polygon)> shapes = [];

    public MotifBuilder Add(SKColor color, Vector2[] outline)
    {
        shapes.Add((color, ConvexHull.Of(outline)));
        return this;
    }

    public MotifBuilder Add(SKColor color, Vector2[][] pieces)
    {
        foreach (var piece in pieces)
        {
            Add(color, piece);
        }

        return this;
    }

    /// <summary>Adds the outline and its mirror image across x = 0, for the two eyes, ears or wings.</summary>
    public MotifBuilder Pair(SKColor color, Vector2[] outline) => Add(color, outline).Add(color, ShapeTransforms.MirrorX(outline));

    public MotifBuilder Pair(SKColor color, Vector2[][] pieces)
    {
        foreach (var piece in pieces)
        {
            Pair(color, piece);
        }

        return this;
    }

    public Motif Build()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (_, polygon) in shapes)
        {
            foreach (var corner in polygon)
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }

        var size = max - min;
        var scale = Span / MathF.Max(size.X, size.Y);
        var middle = (min + max) / 2;
        var fitted = new MotifShape[shapes.Count];
        for (var i = 0; i < shapes.Count; i++)
        {
            var polygon = new Vector2[shapes[i].Polygon.Length];
            for (var k = 0; k < polygon.Length; k++)
            {
                polygon[k] = (shapes[i].Polygon[k] - middle) * scale;
            }

            fitted[i] = new MotifShape(shapes[i].Color, polygon);
        }

        return new Motif(name, bonus, fitted);
    }
}
