using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The hint finger: a soft cartoon hand pointing up and a little to the left, drawn upright and
/// then tilted. The pivot is the fingertip, so the finger's position is the point it touches.
/// </summary>
internal static class FingerArt
{
    public const int Width = 200;
    public const int Height = 240;

    private const float Tilt = -18f;
    private static readonly SKPoint TipUpright = new(80, 12);

    /// <summary>Where the fingertip lands in the image, in pixels from the top-left.</summary>
    public static SKPoint Tip => Matrix().MapPoint(TipUpright);

    public static UiSprite Sprite() => new("finger", Width, Height, "hint finger; its pivot is the fingertip", Draw)
    {
        PivotX = Tip.X / Width,
        PivotY = 1 - Tip.Y / Height,
    };

    private static SKMatrix Matrix() => SKMatrix.CreateRotationDegrees(Tilt, 112, 140);

    public static void Draw(SKCanvas canvas)
    {
        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(Matrix()));
        using var hand = Hand();
        UiPaint.Shadow(canvas, hand, 8, 7);
        UiPaint.Fill(canvas, hand, UiPalette.PaperLight, UiPalette.Lighter(UiPalette.Butter, 0.45f));
        UiPaint.Stroke(canvas, hand, UiPalette.Ink, 6);

        using var crease = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = UiPalette.InkSoft };
        canvas.DrawLine(104, 106, 104, 124, crease);
        canvas.DrawLine(128, 112, 128, 130, crease);
        canvas.DrawLine(150, 122, 150, 138, crease);
        using var nail = UiPaint.RoundRect(new SKRect(68, 22, 92, 44), 10);
        UiPaint.Fill(canvas, nail, UiPalette.Rose.WithAlpha(170));

        using var cuff = UiPaint.RoundRect(new SKRect(58, 196, 164, 232), 14);
        UiPaint.Fill(canvas, cuff, UiPalette.Lighter(UiPalette.Sky, 0.15f), UiPalette.SkyDeep);
        UiPaint.Stroke(canvas, cuff, UiPalette.Ink, 6);
        canvas.Restore();
    }

    private static SKPath Hand()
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
}
