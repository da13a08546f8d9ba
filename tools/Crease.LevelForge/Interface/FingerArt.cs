using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The cartoon pointing hand, drawn in a 200 × 240 design frame with the index finger straight
/// up and its tip at <see cref="TipUpright"/>. The splash shows it tilted; the hint shows it small
/// and turned by the game (<see cref="HintHandArt"/>).
/// </summary>
internal static class FingerArt
{
    /// <summary>The top of the index finger in the design frame.</summary>
    public static readonly SKPoint TipUpright = new(80, 12);

    private const float Tilt = -18f;

    /// <summary>Where the splash's tilted fingertip lands in the design frame, in pixels from the top-left.</summary>
    public static SKPoint Tip => SplashTilt().MapPoint(TipUpright);

    /// <summary>The splash's hand: tilted up and to the left, with its shadow.</summary>
    public static void Draw(SKCanvas canvas)
    {
        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(SplashTilt()));
        using var hand = Hand();
        UiPaint.Shadow(canvas, hand, 8, 7);
        DrawHand(canvas, hand, UiPalette.PaperLight, UiPalette.Lighter(UiPalette.Butter, 0.45f));
        canvas.Restore();
    }

    /// <summary>The hand's fill, ink, creases, nail and cuff over <paramref name="hand"/>, in the design frame.</summary>
    public static void DrawHand(SKCanvas canvas, SKPath hand, SKColor top, SKColor bottom)
    {
        UiPaint.Fill(canvas, hand, top, bottom);
        UiPaint.Stroke(canvas, hand, UiPalette.Ink, 6);

        using var crease = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = UiPalette.InkSoft };
        canvas.DrawLine(104, 106, 104, 124, crease);
        canvas.DrawLine(128, 112, 128, 130, crease);
        canvas.DrawLine(150, 122, 150, 138, crease);
        using var nail = UiPaint.RoundRect(new SKRect(68, 22, 92, 44), 10);
        UiPaint.Fill(canvas, nail, UiPalette.Rose.WithAlpha(170));

        using var cuff = Cuff();
        UiPaint.Fill(canvas, cuff, UiPalette.Lighter(UiPalette.Sky, 0.15f), UiPalette.SkyDeep);
        UiPaint.Stroke(canvas, cuff, UiPalette.Ink, 6);
    }

    /// <summary>The sleeve's cuff below the palm, in the design frame.</summary>
    public static SKPath Cuff() => UiPaint.RoundRect(new SKRect(58, 196, 164, 232), 14);

    /// <summary>The palm, fingers and thumb as one outline, in the design frame.</summary>
    public static SKPath Hand()
    {
        using var index = UiPaint.RoundRect(new SKRect(60, 12, 100, 136), 20);
        using var palm = UiPaint.RoundRect(new SKRect(60, 98, 166, 206), 36);
        using var middle = UiPaint.RoundRect(new SKRect(94, 90, 124, 140), 15);
        using var ring = UiPaint.RoundRect(new SKRect(118, 98, 146, 146), 14);
        using var little = UiPaint.RoundRect(new SKRect(140, 110, 166, 152), 13);
        using var thumb = UiPaint.RoundRect(new SKRect(26, 136, 92, 168), 16);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-38, 84, 156));
        var hand = index.Op(palm, SKPathOp.Union)!;
        foreach (var part in new[] { middle, ring, little, thumb })
        {
            var joined = hand.Op(part, SKPathOp.Union)!;
            hand.Dispose();
            hand = joined;
        }

        return hand;
    }

    private static SKMatrix SplashTilt() => SKMatrix.CreateRotationDegrees(Tilt, 112, 140);
}
