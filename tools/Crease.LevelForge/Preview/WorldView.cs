using System.Numerics;
using Crease.Platform.Rendering;
using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>A world rectangle fitted, centred and y up, into a panel of pixels.</summary>
public readonly record struct WorldView(float Scale, float OriginX, float OriginY)
{
    // Room left round the paper inside its panel, as a share of the panel.
    private const float Padding = 0.06f;

    public static WorldView Fit(RectangleF world, SKRect panel)
    {
        var room = 1f - 2f * Padding;
        var scale = MathF.Min(panel.Width * room / world.Width, panel.Height * room / world.Height);
        var originX = panel.MidX - (world.X + world.Width / 2f) * scale;
        var originY = panel.MidY + (world.Y + world.Height / 2f) * scale;
        return new WorldView(scale, originX, originY);
    }

    public SKPoint ToPixel(Vector2 world) => new(OriginX + world.X * Scale, OriginY - world.Y * Scale);

    /// <summary>The canvas matrix that draws world units into the panel.</summary>
    public SKMatrix Matrix => new(Scale, 0f, OriginX, 0f, -Scale, OriginY, 0f, 0f, 1f);
}
