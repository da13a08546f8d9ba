using System.Numerics;
using Crease.Platform.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Crease.Desktop.Drawing;

/// <summary>
/// The victory shine: a slanted bright band over a sprite at its material's "_ShineLocation"
/// (1 before the sweep starts at the left, 0 past its end at the right). The band is the sprite's
/// own quad clipped to two slabs whose vertex alpha rises to the band's middle and falls again;
/// the window adds the glow colour in proportion to that alpha times the texture's alpha.
/// </summary>
public static class ShineBand
{
    public const string Property = "_ShineLocation";

    /// <summary>Half the band's width, in sweep units (the sweep crosses the sprite from 0 to 1).</summary>
    public const float HalfWidth = 0.14f;

    /// <summary>How far the band's top leans right of its bottom, in sprite widths.</summary>
    public const float Slant = 0.45f;

    /// <summary>Where the band's middle is in sweep units for a location: off the left at 1, off the right at 0.</summary>
    public static float Centre(float location) => -HalfWidth + (1f - location) * (1f + 2f * HalfWidth);

    /// <summary>Sweep coordinate of the point (s, t) of the sprite's unit square: 0 at the top-left corner, 1 at the bottom-right; lines of equal sweep lean right, like /.</summary>
    public static float Sweep(Vector2 point) => (point.X - Slant * point.Y + Slant) / (1f + Slant);

    public static void Add(WorldBatch batch, Texture texture, in SpriteQuad quad, float location, float alpha)
    {
        var centre = Centre(location);
        AddSlab(batch, texture, quad, centre - HalfWidth, centre, centre, alpha);
        AddSlab(batch, texture, quad, centre, centre + HalfWidth, centre, alpha);
    }

    private static void AddSlab(WorldBatch batch, Texture texture, in SpriteQuad quad, float low, float high, float centre, float alpha)
    {
        Span<Vector2> square = stackalloc Vector2[8];
        Span<Vector2> clipped = stackalloc Vector2[8];
        square[0] = new Vector2(0f, 0f);
        square[1] = new Vector2(1f, 0f);
        square[2] = new Vector2(1f, 1f);
        square[3] = new Vector2(0f, 1f);
        var count = Clip(square, 4, clipped, low, keepAbove: true);
        count = Clip(clipped, count, square, high, keepAbove: false);
        if (count < 3)
        {
            return;
        }

        var first = batch.Reserve(new BatchKey(DrawLook.Shine, texture), count, (count - 2) * 3);
        for (var i = 0; i < count; i++)
        {
            var point = square[i];
            var strength = alpha * Math.Clamp(1f - MathF.Abs(Sweep(point) - centre) / HalfWidth, 0f, 1f);
            batch.AddVertex(quad.PositionAt(point.X, point.Y), new XnaColor(strength, strength, strength, strength), quad.UvAt(point.X, point.Y));
        }

        for (var i = 1; i + 1 < count; i++)
        {
            batch.AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>Keeps the part of a convex polygon on one side of a line of equal sweep.</summary>
    private static int Clip(ReadOnlySpan<Vector2> input, int count, Span<Vector2> output, float bound, bool keepAbove)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var previous = input[(i + count - 1) % count];
            var currentSide = keepAbove ? Sweep(current) - bound : bound - Sweep(current);
            var previousSide = keepAbove ? Sweep(previous) - bound : bound - Sweep(previous);
            if ((currentSide >= 0f) != (previousSide >= 0f))
            {
                output[written++] = Vector2.Lerp(previous, current, previousSide / (previousSide - currentSide));
            }

            if (currentSide >= 0f)
            {
                output[written++] = current;
            }
        }

        return written;
    }
}
