using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The tactile look every widget shares: a soft blurred shadow below, a deeper "lip" under the
/// face, a face lit from the top and a thin highlight along its upper rim.
/// </summary>
internal static class UiPaint
{
    /// <summary>A soft shadow of <paramref name="shape"/>, moved down by <paramref name="drop"/>.</summary>
    public static void Shadow(SKCanvas canvas, SKPath shape, float drop, float blur, SKColor? colour = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour ?? UiPalette.Shadow,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>Fills <paramref name="shape"/> with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Fill(SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        var bounds = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [top, bottom], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(shape, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath shape, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(shape, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath shape, SKColor colour, float width, float dash = 0)
    {
        using var effect = dash > 0 ? SKPathEffect.CreateDash([dash, dash * 0.8f], 0) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = colour,
            PathEffect = effect,
        };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A light band along the top inside of <paramref name="shape"/>, clipped to it: the face catching the light.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float strength = 0.55f)
    {
        var bounds = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Top + bounds.Height * 0.5f),
            [SKColors.White.WithAlpha((byte)(255 * strength)), SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        var band = SKRect.Create(bounds.Left + bounds.Width * 0.06f, bounds.Top + bounds.Height * 0.06f, bounds.Width * 0.88f, bounds.Height * 0.42f);
        canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A raised face: shadow, lip of <paramref name="lip"/> pixels in <paramref name="deep"/>, face
    /// in <paramref name="face"/> with gloss. <paramref name="shape"/> is the face at rest.
    /// </summary>
    public static void Raised(SKCanvas canvas, SKPath shape, SKColor face, SKColor deep, float lip)
    {
        Shadow(canvas, shape, lip + lip * 0.6f, lip * 1.1f);
        canvas.Save();
        canvas.Translate(0, lip);
        Fill(canvas, shape, deep);
        canvas.Restore();
        Fill(canvas, shape, UiPalette.Lighter(face, 0.18f), face);
        Gloss(canvas, shape, 0.45f);
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    /// <summary>A regular star of <paramref name="points"/> points, outer radius <paramref name="outer"/>, inner <paramref name="inner"/>, first point straight up.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var point = new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>A circle with <paramref name="bumps"/> soft scallops round its edge, for badges and rosettes.</summary>
    public static SKPath Scalloped(float x, float y, float radius, int bumps, float depth)
    {
        var path = new SKPath();
        const int steps = 360;
        for (var i = 0; i <= steps; i++)
        {
            var angle = i * MathF.Tau / steps;
            var r = radius - depth * (0.5f - 0.5f * MathF.Cos(angle * bumps));
            var point = new SKPoint(x + r * MathF.Cos(angle), y + r * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        return path;
    }
}
