/*
 * Draws a level's two PNG sprites with SkiaSharp from polygons in world units. WriteColour fills
 * the stack's layers, and WriteLineArt draws motif outlines. Both get their pixel size from Size
 * and their shapes from Path, and clip to the same footprint parts, so the two images match in
 * size and overlap exactly when placed alike. Scale gives the factor that brings a sprite back to
 * its footprint's world size.
 */
using System.Numerics;
using Crease.LevelForge.Art;
using Crease.LevelForge.Folding;
using Crease.Platform.Rendering;
using SkiaSharp;

namespace Crease.LevelForge.Levels;

/// <summary>
/// The two picture sprites of a level, both over the folded footprint's bounding box: the full-colour
/// picture (the solved stack as the game draws it) and the line art (the motif's outlines, lower
/// outlines hidden under the shapes above them), each clipped to the footprint.
/// </summary>
public static class PictureArt
{
    /// <summary>Pixels along the longer side; at the default 100 pixels per unit the sprite spans 4 world units.</summary>
    public const int LongSide = 400;

    /// <summary>
    /// Scale relies on this matching the density at which the sprite is shown. A 6 × 3 footprint
    /// gives 6 / (400 / 100) = 1.5, which stretches the 4-unit sprite to 6.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    private static readonly SKColor LineColour = new(0x6E, 0x62, 0x58);
    /// <summary>
    /// In pixels of the image, not world units, so a sprite scaled up for a large footprint shows
    /// thicker lines in the world.
    /// </summary>
    private const float LineWidth = 4f;

    /// <summary>The uniform scale that stretches the sprite over <paramref name="footprint"/>.</summary>
    public static float Scale(RectangleF footprint) => MathF.Max(footprint.Width, footprint.Height) / (LongSide / PixelsPerUnit);

    public static void WriteColour(string path, RectangleF footprint, IReadOnlyList<Vector2[]> footprintParts, List<StackLayer> layers)
    {
        var (width, height, k) = Size(footprint);
        ArtFile.WritePng(path, width, height, opaque: false, canvas =>
        {
            using var clip = Path(footprintParts, footprint, k);
            canvas.ClipPath(clip, antialias: true);
            using var paint = new SKPaint { IsAntialias = true };
            // Layers are painted in list order, each over the ones before, so the list must run
            // from bottom to top.
            foreach (var layer in layers)
            {
                paint.Color = ToSk(layer.Color);
                using var shape = Path([layer.Polygon], footprint, k);
                canvas.DrawPath(shape, paint);
            }
        });
    }

    public static void WriteLineArt(string path, RectangleF footprint, IReadOnlyList<Vector2[]> footprintParts, IReadOnlyList<Vector2[]> motifShapes)
    {
        var (width, height, k) = Size(footprint);
        ArtFile.WritePng(path, width, height, opaque: false, canvas =>
        {
            using var clip = Path(footprintParts, footprint, k);
            canvas.ClipPath(clip, antialias: true);
            // Clear mode ignores colour and sets the covered pixels transparent, which a normal
            // fill with a transparent colour would not do.
            using var erase = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = LineWidth,
                StrokeJoin = SKStrokeJoin.Round,
                Color = LineColour,
            };
            foreach (var polygon in motifShapes)
            {
                using var shape = Path([polygon], footprint, k);
                // Erasing before stroking wipes the earlier outlines under this shape and then
                // adds its own. The other way round, the inner half of its own line would be lost.
                canvas.DrawPath(shape, erase);
                canvas.DrawPath(shape, stroke);
            }
        });
    }

    private static (int Width, int Height, float PixelsPerWorld) Size(RectangleF footprint)
    {
        // One factor serves both axes, so the shape is not distorted: 6 × 3 gives about 66.67
        // pixels per unit and a 400 × 200 image. The floor of 1 keeps a very thin footprint from
        // rounding to a zero-pixel side.
        var k = LongSide / MathF.Max(footprint.Width, footprint.Height);
        return (Math.Max(1, (int)MathF.Round(footprint.Width * k)), Math.Max(1, (int)MathF.Round(footprint.Height * k)), k);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Path(IReadOnlyList<Vector2[]> polygons, RectangleF area, float k)
    {
        var path = new SKPath { FillType = SKPathFillType.Winding };
        foreach (var polygon in polygons)
        {
            // With every polygon turning the same way, the winding fill joins overlapping ones
            // into a single area; opposite turns could cancel out and leave a hole.
            var ccw = Geometry.ConvexPolygon.CounterClockwise(polygon);
            for (var i = 0; i < ccw.Length; i++)
            {
                var x = (ccw[i].X - area.X) * k;
                // World y points up and image y down, so the box's top edge maps to row 0. With
                // area.Y = -2, height 4 and k = 100, y = 2 gives 0 and y = -2 gives 400.
                var y = (area.Y + area.Height - ccw[i].Y) * k;
                if (i == 0)
                {
                    path.MoveTo(x, y);
                }
                else
                {
                    path.LineTo(x, y);
                }
            }

            path.Close();
        }

        return path;
    }

    /// <summary>
    /// Channels must already lie within 0..1, as nothing clamps them before the cast to byte. Alpha
    /// is kept here, unlike in the level file's colours.
    /// </summary>
    private static SKColor ToSk(Color color) =>
        new((byte)MathF.Round(color.R * 255f), (byte)MathF.Round(color.G * 255f), (byte)MathF.Round(color.B * 255f), (byte)MathF.Round(color.A * 255f));
}
