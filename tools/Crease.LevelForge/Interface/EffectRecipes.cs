/*
 * Builds the hint hand's sprites and four light effects, all drawn from gradients and simple
 * shapes. `All` passes on the hand sprites from `HintHandArt`, then describes the effects with
 * draw callbacks that run only when a sprite is rendered. `LightBurst` layers `Rays` over a wide
 * glow and scatters sparks on top, while both full-screen sprites share `Mask` and differ in
 * colour and in the opaque flag.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>The hint's hand, and light and masks: the sun rays and light burst that turn behind rewards, the dark mask and the white flash.</summary>
internal static class EffectRecipes
{
    public static IEnumerable<UiSprite> All()
    {
        foreach (var hand in HintHandArt.Sprites())
        {
            yield return hand;
        }

        yield return new UiSprite("sun-rays", 900, 900, "rays turning behind the earned background (pivot centre)", c => Rays(c, 900, 18, UiPalette.Lighter(UiPalette.Butter, 0.4f), 170));
        yield return new UiSprite("light-burst", 760, 760, "light turning behind the settled picture (pivot centre)", LightBurst);
        yield return new UiSprite("mask-dark", 270, 480, "soft dark backdrop behind dialogs; stretch to 1080 × 1920", c => Mask(c, new SKColor(52, 40, 32, 120), new SKColor(52, 40, 32, 185)));
        yield return new UiSprite("flash-white", 270, 480, "white flash over the screen; stretch to 1080 × 1920", c => Mask(c, SKColors.White, UiPalette.PaperLight)) { Opaque = true };
    }

    /// <summary><paramref name="count"/> wedges from the centre, fading out toward the rim, over a soft central glow.</summary>
    private static void Rays(SKCanvas canvas, float size, int count, SKColor colour, byte alpha)
    {
        var centre = new SKPoint(size / 2, size / 2);
        var reach = size / 2;
        // Alpha falls from full to 45 % at 0.55 of the radius and to nothing at the rim, for
        // example 170, 76, 0, so the wedges' straight outer ends do not show as the sprite turns.
        using var shader = SKShader.CreateRadialGradient(centre, reach, [colour.WithAlpha(alpha), colour.WithAlpha((byte)(alpha * 0.45f)), colour.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        using var wedge = new SKPath();
        // Half a wedge's angle. With 18 rays the spacing is 20° and each wedge 11° wide, leaving
        // gaps of 9°.
        var half = MathF.PI / count * 0.55f;
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            // Without the reset each draw would repeat the earlier wedges and their translucent
            // colour would build up.
            wedge.Reset();
            wedge.MoveTo(centre);
            wedge.LineTo(centre.X + reach * MathF.Cos(angle - half), centre.Y + reach * MathF.Sin(angle - half));
            wedge.LineTo(centre.X + reach * MathF.Cos(angle + half), centre.Y + reach * MathF.Sin(angle + half));
            wedge.Close();
            canvas.DrawPath(wedge, paint);
        }

        Art.SoftShapes.Glow(canvas, centre, reach * 0.5f, SKColors.White.WithAlpha(150));
    }

    private static void LightBurst(SKCanvas canvas)
    {
        const float size = 760;
        Art.SoftShapes.Glow(canvas, new SKPoint(size / 2, size / 2), size / 2, UiPalette.ButterDeep.WithAlpha(120));
        Rays(canvas, size, 12, UiPalette.Butter, 170);
        var random = new SeededRandom(0x4C494748u);
        for (var i = 0; i < 10; i++)
        {
            var angle = random.Range(0, MathF.Tau);
            // Gives 167 to 334 px from the centre; with the largest radius, 20, a spark ends by
            // 354, inside the canvas's half width of 380.
            var distance = random.Range(0.22f, 0.44f) * size;
            var radius = random.Range(9, 20);
            using var spark = UiPaint.Star(size / 2 + distance * MathF.Cos(angle), size / 2 + distance * MathF.Sin(angle), radius, radius * 0.3f, 4);
            UiPaint.Fill(canvas, spark, SKColors.White.WithAlpha(230));
        }
    }

    private static void Mask(SKCanvas canvas, SKColor centre, SKColor rim)
    {
        // The centre colour holds for the first 60 px (0.2 of 300) and then blends outward. The
        // farthest corners are about 293 px away, so the rim colour is very nearly reached there.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(135, 220), 300, [centre, rim], [0.2f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 270, 480, paint);
    }
}
