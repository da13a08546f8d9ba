/*
 * Paints one of five paper sheets, filling the 600 × 800 area set by DiyPreview. Draw clips the
 * canvas to a rounded rectangle, lays a two-colour base, adds grain and any printed marks, and
 * finishes with a soft rim. One generator, seeded from the paper's index, feeds all grain calls of
 * a sheet, so their order and fibre counts affect what later calls draw.
 */
using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>The five DIY papers: plain cream, kraft, washi, dotted and ruled blue.</summary>
internal static class PaperSheets
{
    private const float W = DiyPreview.PaperWidth;
    private const float H = DiyPreview.PaperHeight;
    private const float Corner = 14;

    public static void Draw(int index, SKCanvas canvas)
    {
        var random = new SeededRandom(0x9A9E0000u + (uint)index);
        using var sheet = new SKPath();
        sheet.AddRoundRect(new SKRect(0, 0, W, H), Corner, Corner);
        // The clip must precede all painting: it keeps the corners transparent on the cleared
        // canvas that DiySpriteGenerator supplies. It is not undone here, so the caller's canvas
        // stays clipped.
        canvas.ClipPath(sheet, antialias: true);
        switch (index)
        {
            case 0:
                Base(canvas, Rgb(0xFAF4E6), Rgb(0xF2E9D5));
                PaperGrain.Mottle(canvas, W, H, random, 0.05f);
                PaperGrain.Fibres(canvas, W, H, random, 60, new SKColor(150, 120, 80, 22), 24);
                break;
            case 1:
                Base(canvas, Rgb(0xD2B089), Rgb(0xC29F77));
                PaperGrain.Mottle(canvas, W, H, random, 0.08f);
                // Dark fibres go down before the light ones, so light strands cross over dark.
                PaperGrain.Fibres(canvas, W, H, random, 260, new SKColor(110, 75, 40, 40), 18);
                PaperGrain.Fibres(canvas, W, H, random, 120, new SKColor(240, 220, 190, 45), 14);
                break;
            case 2:
                Base(canvas, Rgb(0xF6F3EC), Rgb(0xEEEAE0));
                PaperGrain.Mottle(canvas, W, H, random, 0.06f);
                PaperGrain.Fibres(canvas, W, H, random, 180, new SKColor(170, 160, 140, 45), 60);
                PaperGrain.Fibres(canvas, W, H, random, 14, new SKColor(200, 120, 120, 70), 40);
                PaperGrain.Fibres(canvas, W, H, random, 10, new SKColor(110, 150, 120, 70), 40);
                break;
            case 3:
                Base(canvas, Rgb(0xFBF7EE), Rgb(0xF3EEE2));
                PaperGrain.Mottle(canvas, W, H, random, 0.04f);
                Dots(canvas);
                break;
            case 4:
                Base(canvas, Rgb(0xF1F5FA), Rgb(0xE6EDF5));
                PaperGrain.Mottle(canvas, W, H, random, 0.04f);
                Rules(canvas);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, "there are five papers");
        }

        // The rim goes on last so that base, grain and printed marks all lie beneath it.
        Edge(canvas);
    }

    private static SKColor Rgb(uint rgb) => new(rgb | 0xFF000000u);

    private static void Base(SKCanvas canvas, SKColor top, SKColor bottom) =>
        SoftShapes.Wash(canvas, W, H, [top, bottom], [0f, 1f]);

    private static void Dots(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x8C, 0x9C, 0xB4, 110) };
        // Starting at 30 with a step of 36 gives 16 columns, the last at 570, which leaves equal
        // side margins of 30. The 22 rows end at 786.
        for (var y = 30f; y < H; y += 36)
        {
            for (var x = 30f; x < W; x += 36)
            {
                canvas.DrawCircle(x, y, 2.6f, paint);
            }
        }
    }

    private static void Rules(SKCanvas canvas)
    {
        using var line = new SKPaint { IsAntialias = true, StrokeWidth = 2, Color = new SKColor(0x8F, 0xB2, 0xD8, 150) };
        // Sixteen lines run from 96 to 756; the next, at 800, fails the limit of 780.
        for (var y = 96f; y < H - 20; y += 44)
        {
            canvas.DrawLine(0, y, W, y, line);
        }

        // The same paint is recoloured for the vertical margin line, which therefore crosses above
        // the blue rules.
        line.Color = new SKColor(0xE3, 0x9A, 0xA4, 150);
        canvas.DrawLine(78, 0, 78, H, line);
    }

    /// <summary>A faint darker rim so the sheet reads as a separate piece on any screen colour.</summary>
    private static void Edge(SKCanvas canvas)
    {
        // The stroke is centred on the sheet's outline and the clip from Draw removes its outer
        // half, so about 3 of the 6 pixels, plus the inward blur, remain visible.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
            Color = new SKColor(90, 70, 50, 40),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3),
        };
        canvas.DrawRoundRect(new SKRect(0, 0, W, H), Corner, Corner, paint);
    }
}
