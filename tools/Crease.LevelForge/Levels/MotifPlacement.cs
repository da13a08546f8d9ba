using System.Numerics;
using Crease.LevelForge.Motifs;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Levels;

/// <summary>Where a motif's box [−1, 1]² lands in the world: centred on the folded footprint, as large as the recipe asks.</summary>
public sealed record MotifPlacement(Vector2 Centre, float HalfSide)
{
    public static MotifPlacement Over(RectangleF footprint, LevelRecipe recipe)
    {
        var centre = new Vector2(footprint.X + footprint.Width / 2, footprint.Y + footprint.Height / 2) + recipe.MotifOffset;
        return new MotifPlacement(centre, MathF.Min(footprint.Width, footprint.Height) / 2 * recipe.MotifScale);
    }

    public Vector2 ToWorld(Vector2 motifPoint) => Centre + motifPoint * HalfSide;

    public Vector2[] ToWorld(MotifShape shape)
    {
        var polygon = new Vector2[shape.Polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
        {
            polygon[i] = ToWorld(shape.Polygon[i]);
        }

        return polygon;
    }
}
