using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>
/// The shared paper feel: a faint low-frequency mottle and a scatter of thin fibres. Both stay
/// soft and sparse because fine noise would make every PNG many times larger.
/// </summary>
internal static class PaperGrain
{
    /// <summary>Light and dark blotches, blurred wide, at the given strength (0..1 alpha).</summary>
    public static void Mottle(SKCanvas canvas, float width, float height, SeededRandom random, float strength)
    {
        var cell = MathF.Max(width, height) / 14f;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, cell * 0.6f),
        };
        for (var y = -cell; y < height + cell; y += cell)
        {
            for (var x = -cell; x < width + cell; x += cell)
            {
                var light = random.NextFloat() < 0.5f;
                var alpha = (byte)(255 * strength * random.Range(0.3f, 1f));
                paint.Color = light ? new SKColor(255, 255, 250, alpha) : new SKColor(90, 70, 50, alpha);
                canvas.DrawCircle(x + random.Range(0, cell), y + random.Range(0, cell), cell * random.Range(0.35f, 0.7f), paint);
            }
        }
    }

    /// <summary>Thin curved fibres in <paramref name="colour"/>, <paramref name="count"/> of them.</summary>
    public static void Fibres(SKCanvas canvas, float width, float height, SeededRandom random, int count, SKColor colour, float length)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var path = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0, width);
            var y = random.Range(0, height);
            var angle = random.Range(0, MathF.Tau);
            var reach = length * random.Range(0.4f, 1f);
            var bend = reach * random.Range(-0.35f, 0.35f);
            var (dx, dy) = (MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            path.Reset();
            path.MoveTo(x, y);
            path.QuadTo(x + dx / 2 - dy / reach * bend, y + dy / 2 + dx / reach * bend, x + dx, y + dy);
            paint.StrokeWidth = random.Range(0.8f, 1.8f) * length / 60f;
            paint.Color = colour.WithAlpha((byte)(colour.Alpha * random.Range(0.4f, 1f)));
            canvas.DrawPath(path, paint);
        }
    }
}
