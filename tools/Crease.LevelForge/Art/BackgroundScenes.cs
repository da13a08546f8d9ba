/*
 * Paints one of five fixed landscapes onto a canvas, chosen by index. Draw dispatches to a private
 * method per scene, and those build the picture from SoftShapes calls in back-to-front order:
 * wash, glow, then nearer shapes. Coordinates are absolute in the 1080 × 1920 frame, so a caller
 * wanting another size sets a transform on the canvas first. Scattered details come from
 * generators with constant seeds, which lets a scene be drawn again, for instance for its icon,
 * with the same layout.
 */
using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>
/// The five backgrounds, drawn in a 1080 × 1920 frame: dawn, meadow, sea, dusk and night sky.
/// Mid-light tones throughout so cream paper stands out; the busy parts stay near the edges.
/// </summary>
internal static class BackgroundScenes
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const int Count = 5;

    /// <summary>
    /// An index outside 0 to 4 throws. A new scene needs a case here, a higher Count and an entry
    /// in both of BackgroundGenerator's per-scene tables.
    /// </summary>
    public static void Draw(int index, SKCanvas canvas)
    {
        switch (index)
        {
            case 0:
                Dawn(canvas);
                break;
            case 1:
                Meadow(canvas);
                break;
            case 2:
                Sea(canvas);
                break;
            case 3:
                Dusk(canvas);
                break;
            case 4:
                Night(canvas);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, "there are five backgrounds");
        }
    }

    /// <summary>
    /// Sets the alpha byte to 255, so 0xC8A6BC becomes 0xFFC8A6BC; translucent colours add
    /// WithAlpha afterwards.
    /// </summary>
    private static SKColor Rgb(uint rgb) => new(rgb | 0xFF000000u);

    /// <summary>
    /// The hills come last and darken from call to call, so the nearest ridge is the darkest and
    /// may cover the sun.
    /// </summary>
    private static void Dawn(SKCanvas canvas)
    {
        SoftShapes.Wash(canvas, Width, Height, [Rgb(0xC8A6BC), Rgb(0xE3B3A6), Rgb(0xEFC9A6)], [0f, 0.55f, 1f]);
        SoftShapes.Glow(canvas, new SKPoint(720, 1330), 700, Rgb(0xFFF1D0).WithAlpha(150));
        SoftShapes.Disc(canvas, new SKPoint(720, 1330), 150, Rgb(0xFBE6C4), 6);
        SoftShapes.Hills(canvas, Width, Height, 1480, 60, 1500, 0.6f, Rgb(0xD9A39A), Rgb(0xCF968F));
        SoftShapes.Hills(canvas, Width, Height, 1640, 70, 1200, 2.4f, Rgb(0xC48A8A), Rgb(0xB77E84));
        SoftShapes.Hills(canvas, Width, Height, 1800, 50, 900, 4.1f, Rgb(0xA9737C), Rgb(0x9E6B76));
    }

    private static void Meadow(SKCanvas canvas)
    {
        SoftShapes.Wash(canvas, Width, Height, [Rgb(0xB9D3CF), Rgb(0xD6E2C6), Rgb(0xC9DAB0)], [0f, 0.6f, 1f]);
        SoftShapes.Glow(canvas, new SKPoint(260, 300), 520, Rgb(0xFFFBE6).WithAlpha(120));
        SoftShapes.Hills(canvas, Width, Height, 1420, 80, 1700, 1.0f, Rgb(0xB4CC9E), Rgb(0xA9C393));
        SoftShapes.Hills(canvas, Width, Height, 1580, 90, 1300, 3.2f, Rgb(0x9DBB88), Rgb(0x8FAF7C));
        SoftShapes.Hills(canvas, Width, Height, 1760, 60, 1000, 5.0f, Rgb(0x86A775), Rgb(0x7A9B6B));
        var random = new SeededRandom(0x4D454144);
        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(60, Width - 60);
            // Arguments are evaluated left to right after x, so a flower consumes its random
            // values as x, y, radius. Reordering them would move the flowers.
            SoftShapes.Disc(canvas, new SKPoint(x, random.Range(1830, 1900)), random.Range(10, 16), Rgb(0xF4EFD9).WithAlpha(170), 2);
        }
    }

    private static void Sea(SKCanvas canvas)
    {
        // The stops 0.58 and 0.6 nearly touch, which turns the change from the second colour to
        // the third into a horizon instead of a slow blend.
        SoftShapes.Wash(canvas, Width, Height, [Rgb(0xAFCBD8), Rgb(0xD4E4E2), Rgb(0x9CC1C9), Rgb(0x78A4B3)], [0f, 0.58f, 0.6f, 1f]);
        SoftShapes.Glow(canvas, new SKPoint(540, 1130), 620, Rgb(0xFFF8E8).WithAlpha(110));
        using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        using var path = new SKPath();
        for (var row = 0; row < 7; row++)
        {
            // The squared term widens the gaps towards the viewer: rows 0, 1 and 2 sit at 1220,
            // 1274 and 1356.
            var y = 1220 + row * row * 14f + row * 40;
            path.Reset();
            // The line starts 20 units outside the frame and ends as far beyond the other side,
            // which keeps its round caps and blurred ends out of sight.
            path.MoveTo(-20, y);
            for (var x = -20f; x <= Width + 20; x += 10)
            {
                // Wavelength grows from 260 to 500 and amplitude from 6 to 24 over the seven rows,
                // while the phase step of 1.7 keeps crests from lining up.
                path.LineTo(x, y + MathF.Sin(x / (260 + row * 40) * MathF.Tau + row * 1.7f) * (6 + row * 3));
            }

            foam.StrokeWidth = 3 + row * 1.5f;
            foam.Color = Rgb(0xEAF4F2).WithAlpha((byte)(70 + row * 10));
            canvas.DrawPath(path, foam);
        }
    }

    private static void Dusk(SKCanvas canvas)
    {
        SoftShapes.Wash(canvas, Width, Height, [Rgb(0x8F89B3), Rgb(0xC4A0B4), Rgb(0xE8B494)], [0f, 0.5f, 1f]);
        SoftShapes.Glow(canvas, new SKPoint(330, 1500), 650, Rgb(0xFFD9A8).WithAlpha(140));
        SoftShapes.Disc(canvas, new SKPoint(330, 1500), 130, Rgb(0xF8CFA0), 8);
        SoftShapes.Hills(canvas, Width, Height, 1560, 50, 1600, 2.0f, Rgb(0xA98AA6), Rgb(0x9C7E9C));
        SoftShapes.Hills(canvas, Width, Height, 1720, 70, 1150, 0.3f, Rgb(0x8A7196), Rgb(0x7E678C));
        SoftShapes.Hills(canvas, Width, Height, 1860, 40, 800, 3.7f, Rgb(0x6F5C82), Rgb(0x665578));
    }

    private static void Night(SKCanvas canvas)
    {
        SoftShapes.Wash(canvas, Width, Height, [Rgb(0x28345A), Rgb(0x3B4672), Rgb(0x55608A)], [0f, 0.6f, 1f]);
        SoftShapes.Glow(canvas, new SKPoint(800, 330), 420, Rgb(0xE8E6D0).WithAlpha(70));
        SoftShapes.Crescent(canvas, new SKPoint(800, 330), 90, new SKPoint(38, -25), Rgb(0xF2EED8));
        var random = new SeededRandom(0x4E494748);
        for (var i = 0; i < 90; i++)
        {
            // About 85 % of the stars are small. One random value picks the class and the next the
            // size, so changing either step shifts all later stars.
            var radius = random.NextFloat() < 0.85f ? random.Range(1.6f, 3f) : random.Range(3.5f, 5.5f);
            var alpha = (byte)random.Range(110, 230);
            SoftShapes.Disc(canvas, new SKPoint(random.Range(0, Width), random.Range(0, 1500)), radius, Rgb(0xF5F1DC).WithAlpha(alpha), radius * 0.6f);
        }

        SoftShapes.Hills(canvas, Width, Height, 1640, 60, 1500, 1.4f, Rgb(0x2F3A60), Rgb(0x29335A));
        SoftShapes.Hills(canvas, Width, Height, 1800, 50, 1000, 4.4f, Rgb(0x232C4E), Rgb(0x1F2746));
    }
}
