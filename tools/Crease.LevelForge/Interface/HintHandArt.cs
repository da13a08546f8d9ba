using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The hint's pointing hand, about 90 reference pixels tall, index finger straight up, and its
/// shadow as a sprite of its own on the same canvas and pivot (the fingertip). The game turns both
/// so the finger points at the line and keeps the shadow offset downwards in the world, so the
/// shadow falls the same way whichever way the hand points.
/// </summary>
internal static class HintHandArt
{
    /// <summary>Design-frame units to sprite pixels: the hand and cuff, 220 units tall, become about 92 pixels.</summary>
    private const float Scale = 0.42f;

    /// <summary>Room around the hand for the shadow's blur.</summary>
    private const float Margin = 10f;

    private const float ShadowBlur = 3.5f;

    /// <summary>The fingertip a little inside the outline, so the finger covers the point it presses.</summary>
    private static readonly SKPoint Tip = new(FingerArt.TipUpright.X, FingerArt.TipUpright.Y + 3);

    private static readonly SKColor ShadowColour = new(60, 40, 28, 120);

    public static IEnumerable<UiSprite> Sprites()
    {
        var bounds = Outline().Bounds;
        var width = (int)MathF.Ceiling(bounds.Width * Scale + 2 * Margin);
        var height = (int)MathF.Ceiling(bounds.Height * Scale + 2 * Margin);
        var placement = SKMatrix.CreateScale(Scale, Scale).PostConcat(SKMatrix.CreateTranslation(Margin - bounds.Left * Scale, Margin - bounds.Top * Scale));
        var tip = placement.MapPoint(Tip);
        var pivotX = tip.X / width;
        var pivotY = 1 - tip.Y / height;
        yield return new UiSprite("finger", width, height, "hint hand pointing up; its pivot is the fingertip", c => Hand(c, placement))
        {
            PivotX = pivotX,
            PivotY = pivotY,
        };
        yield return new UiSprite("finger-shadow", width, height, "the hint hand's soft shadow; same canvas and pivot as the hand", c => Shadow(c, placement))
        {
            PivotX = pivotX,
            PivotY = pivotY,
        };
    }

    private static void Hand(SKCanvas canvas, SKMatrix placement)
    {
        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(placement));
        using var hand = FingerArt.Hand();
        // Warmer than the cream paper, so the hand stands apart from a light flap as from a grey one.
        FingerArt.DrawHand(canvas, hand, UiPalette.Lighter(UiPalette.Coral, 0.6f), UiPalette.Lighter(UiPalette.Coral, 0.36f));
        canvas.Restore();
    }

    private static void Shadow(SKCanvas canvas, SKMatrix placement)
    {
        using var outline = Outline();
        outline.Transform(placement);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = ShadowColour,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur),
        };
        canvas.DrawPath(outline, paint);
    }

    /// <summary>The hand and its cuff as one outline, in the design frame.</summary>
    private static SKPath Outline()
    {
        using var hand = FingerArt.Hand();
        using var cuff = FingerArt.Cuff();
        return hand.Op(cuff, SKPathOp.Union)!;
    }
}
