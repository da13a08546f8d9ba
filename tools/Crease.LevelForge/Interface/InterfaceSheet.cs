/*
 * Lays the whole catalogue out on one PNG for checking by eye. `Write` works out the grid and
 * hands `ArtFile.WritePng` a callback, which calls `DrawCell` for each sprite. `DrawCell` paints
 * the checker, has `Render` draw the sprite at full size, shrinks that image into the cell, and
 * adds a pivot cross and caption.
 */
using Crease.LevelForge.Art;
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>A contact sheet of every interface sprite on a pale checker, each shrunk to fit its cell and captioned with its name and size.</summary>
public static class InterfaceSheet
{
    public const int Columns = 6;
    public const int Cell = 210;
    public const int CaptionHeight = 40;
    public const int Margin = 16;

    public static void Write(string contentFolder, string file)
    {
        var sprites = InterfaceCatalogue.All();
        // Division rounded up: 50 sprites give 55 / 6 = 9 rows, the last one partly filled, and an
        // empty list gives none.
        var rows = (sprites.Count + Columns - 1) / Columns;
        var width = Margin + Columns * (Cell + Margin);
        var height = Margin + rows * (Cell + CaptionHeight + Margin);
        var font = Path.Combine(contentFolder, "fonts", "1-DejaVuSans.ttf");
        // A missing or unreadable font file falls back to the default typeface, so the sheet is
        // still written, with other lettering.
        using var typeface = (File.Exists(font) ? SKTypeface.FromFile(font) : null) ?? SKTypeface.Default;
        ArtFile.WritePng(file, width, height, opaque: true, canvas =>
        {
            canvas.Clear(UiPalette.Rgb(0xE9E2D6));
            for (var i = 0; i < sprites.Count; i++)
            {
                var left = Margin + (i % Columns) * (Cell + Margin);
                var top = Margin + (i / Columns) * (Cell + CaptionHeight + Margin);
                DrawCell(canvas, sprites[i], SKRect.Create(left, top, Cell, Cell), typeface);
            }
        });
    }

    private static void DrawCell(SKCanvas canvas, UiSprite sprite, SKRect cell, SKTypeface typeface)
    {
        Checker(canvas, cell);
        // Leaves 5 px free on each side and never enlarges. A 760 × 1040 sprite in a 210 cell
        // takes the smaller of 0.263 and 0.192 and becomes about 146 × 200.
        var scale = MathF.Min(1f, MathF.Min((cell.Width - 10) / sprite.Width, (cell.Height - 10) / sprite.Height));
        var size = new SKSize(sprite.Width * scale, sprite.Height * scale);
        var target = SKRect.Create(cell.MidX - size.Width / 2, cell.MidY - size.Height / 2, size.Width, size.Height);
        using (var image = Render(sprite))
        {
            canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        using var pivot = new SKPaint { IsAntialias = true, Color = new SKColor(200, 60, 60, 200), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        var px = target.Left + sprite.PivotX * target.Width;
        // Pivots are fractions measured up from the bottom edge, while canvas y grows downward,
        // hence the subtraction from `Bottom`.
        var py = target.Bottom - sprite.PivotY * target.Height;
        canvas.DrawLine(px - 5, py, px + 5, py, pivot);
        canvas.DrawLine(px, py - 5, px, py + 5, pivot);

        using var text = new SKPaint { IsAntialias = true, Color = UiPalette.Ink };
        using var nameFont = new SKFont(typeface, 14f);
        using var sizeFont = new SKFont(typeface, 12f);
        // Both baselines, 17 and 33 below the cell, must stay within `CaptionHeight`, or the text
        // runs toward the next row.
        canvas.DrawText(sprite.Name, cell.Left + 2, cell.Bottom + 17, nameFont, text);
        text.Color = UiPalette.InkSoft;
        canvas.DrawText($"{sprite.Width} x {sprite.Height}", cell.Left + 2, cell.Bottom + 33, sizeFont, text);
    }

    /// <summary>
    /// Draws on a bitmap of the sprite's own size, so anything outside its canvas is cut off and
    /// the transparent parts let the checker through. The caller disposes the image.
    /// </summary>
    private static SKImage Render(UiSprite sprite)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Draw(canvas);
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static void Checker(SKCanvas canvas, SKRect cell)
    {
        using var light = new SKPaint { Color = UiPalette.Rgb(0xF6F1E8) };
        using var dark = new SKPaint { Color = UiPalette.Rgb(0xE2D9CB) };
        const int square = 15;
        for (var y = 0; y * square < cell.Height; y++)
        {
            for (var x = 0; x * square < cell.Width; x++)
            {
                // Squares at the right and bottom are trimmed to the cell. 210 divides evenly into
                // 14 squares of 15, but a 200 px cell would end in one 5 px wide.
                var rect = SKRect.Create(cell.Left + x * square, cell.Top + y * square, MathF.Min(square, cell.Width - x * square), MathF.Min(square, cell.Height - y * square));
                canvas.DrawRect(rect, (x + y) % 2 == 0 ? light : dark);
            }
        }
    }
}
