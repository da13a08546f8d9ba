using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>The large quiet shapes the backgrounds are built from: washes, glows and hills.</summary>
internal static class SoftShapes
{
    /// <summary>Fills the canvas area with a top-to-bottom gradient through <paramref name="colours"/>.</summary>
    public static void Wash(SKCanvas canvas, float width, float height, SKColor[] colours, float[] stops)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), colours, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>A round glow fading from <paramref name="colour"/> at the centre to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor colour)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, [colour, colour.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A disc with a slightly blurred rim, for suns and moons.</summary>
    public static void Disc(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float blur)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A moon: the disc at <paramref name="centre"/> less the same disc moved by <paramref name="bite"/>.</summary>
    public static void Crescent(SKCanvas canvas, SKPoint centre, float radius, SKPoint bite, SKColor colour)
    {
        using var disc = new SKPath();
        disc.AddCircle(centre.X, centre.Y, radius);
        using var shadow = new SKPath();
        shadow.AddCircle(centre.X + bite.X, centre.Y + bite.Y, radius * 0.95f);
        using var moon = disc.Op(shadow, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        canvas.DrawPath(moon, paint);
    }

    /// <summary>
    /// A band of rolling ground from the curve y = <paramref name="baseY"/> + two summed waves down to
    /// the bottom edge, filled with a gentle vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.
    /// </summary>
    public static void Hills(SKCanvas canvas, float width, float height, float baseY, float amplitude, float wavelength, float phase, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.MoveTo(0, height);
        for (var x = 0f; x <= width + 8; x += 8)
        {
            var t = x / wavelength * MathF.Tau + phase;
            path.LineTo(x, baseY - amplitude * (0.7f * MathF.Sin(t) + 0.3f * MathF.Sin(2.3f * t + 1.1f)));
        }

        path.LineTo(width, height);
        path.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - amplitude), new SKPoint(0, height), [top, bottom], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f) };
        canvas.DrawPath(path, paint);
    }
}
