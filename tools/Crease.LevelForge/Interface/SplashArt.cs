/*
 * Paints the full-screen start picture as one sprite. Draw works from back to front: background
 * wash and grain, scattered small squares, the large sheet, the ribbon, then the ripples and the
 * finger. The small squares and the large sheet share FoldedSquare, while the ribbon comes from
 * PanelRecipes and the finger from FingerArt, both moved into place by canvas transforms. The
 * title and caption are not painted here; the sprite's note says where they go.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The tap-to-start splash (1080 × 1920, opaque): warm paper with drifting folded squares, a
/// ribbon for the game's title near the top, a half-folded sheet in the middle and a tapping
/// finger low down, above the place for the "tap to start" caption (y ≈ 1640).
/// </summary>
internal static class SplashArt
{
    /// <summary>
    /// The positions in Draw are absolute, with 540 as the middle, so changing the size here does
    /// not move the artwork.
    /// </summary>
    public const int Width = 1080;
    public const int Height = 1920;

    public static UiSprite Sprite() => new("splash", Width, Height, "tap-to-start splash; title on the ribbon (centre y 390), caption at y ≈ 1640", Draw) { Opaque = true };

    private static void Draw(SKCanvas canvas)
    {
        Art.SoftShapes.Wash(canvas, Width, Height, [UiPalette.PaperLight, UiPalette.Lighter(UiPalette.Butter, 0.7f), UiPalette.Lighter(UiPalette.Rose, 0.62f)], [0f, 0.55f, 1f]);
        // The fixed seed keeps the picture repeatable. One generator goes through the mottling,
        // the fibres and then the squares' angles, so reordering these steps can alter the later
        // ones.
        var random = new SeededRandom(0x53504C41u);
        Art.PaperGrain.Mottle(canvas, Width, Height, random, 0.04f);
        Art.PaperGrain.Fibres(canvas, Width, Height, random, 160, new SKColor(255, 255, 255, 40), 60);
        Art.SoftShapes.Glow(canvas, new SKPoint(540, 880), 560, SKColors.White.WithAlpha(150));

        SKColor[] tones = [UiPalette.Sky, UiPalette.Sage, UiPalette.Lavender, UiPalette.Butter, UiPalette.Coral, UiPalette.Rose];
        (float X, float Y, float Size)[] drift =
        [
            (150, 200, 120), (930, 250, 96), (110, 760, 84), (980, 700, 130), (140, 1250, 140),
            (950, 1220, 90), (260, 1780, 100), (860, 1760, 120), (540, 120, 60), (600, 1880, 54),
        ];
        for (var i = 0; i < drift.Length; i++)
        {
            // Ten squares share six tones, so the index wraps: square 6 takes the first tone
            // again.
            FoldedSquare(canvas, drift[i].X, drift[i].Y, drift[i].Size, random.Range(-40, 40), tones[i % tones.Length], 0.55f);
        }

        FoldedSquare(canvas, 540, 880, 430, -5, UiPalette.PaperLight, 0.42f, UiPalette.Coral);

        canvas.Save();
        // Brings the ribbon's local point (380, 92) to (540, 390). The offsets are multiplied by
        // 1.15 because the translation is applied outside the scale.
        canvas.Translate(540 - 760 * 1.15f / 2, 390 - 92 * 1.15f);
        canvas.Scale(1.15f);
        PanelRecipes.Ribbon(canvas, UiPalette.Coral, UiPalette.CoralDeep);
        canvas.Restore();

        // Rings grow fainter as they widen, and go under the finger, whose tip lands on their
        // centre.
        foreach (var (radius, alpha) in new[] { (46f, 150), (78f, 95), (112f, 50) })
        {
            using var ripple = UiPaint.Circle(540, 1440, radius);
            UiPaint.Stroke(canvas, ripple, UiPalette.CoralDeep.WithAlpha((byte)alpha), 5);
        }

        canvas.Save();
        var tip = FingerArt.Tip;
        canvas.Translate(540 - tip.X, 1440 - tip.Y);
        FingerArt.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>A square of paper with its top-right corner folded down, showing its back in <paramref name="back"/>.</summary>
    public static void FoldedSquare(SKCanvas canvas, float x, float y, float size, float angle, SKColor front, float fold, SKColor? back = null)
    {
        var half = size / 2;
        // Fold is the share of the side that is cut off: the large sheet's 430 × 0.42 gives about
        // 181 px along both edges. Use values between 0 and 1.
        var cut = size * fold;
        canvas.Save();
        // Turning the canvas about the square's centre lets the points below stay axis-aligned;
        // shadows and gradients turn with it.
        canvas.RotateDegrees(angle, x, y);
        using var sheet = new SKPath();
        sheet.MoveTo(x - half, y - half);
        sheet.LineTo(x + half - cut, y - half);
        sheet.LineTo(x + half, y - half + cut);
        sheet.LineTo(x + half, y + half);
        sheet.LineTo(x - half, y + half);
        sheet.Close();
        UiPaint.Shadow(canvas, sheet, size * 0.04f, size * 0.05f);
        UiPaint.Fill(canvas, sheet, UiPalette.Lighter(front, 0.3f), front);
        using var flap = new SKPath();
        flap.MoveTo(x + half - cut, y - half);
        flap.LineTo(x + half, y - half + cut);
        // This is the missing corner mirrored across the cut, so the flap is exactly as large as
        // the piece removed.
        flap.LineTo(x + half - cut, y - half + cut);
        flap.Close();
        var underside = back ?? UiPalette.Lighter(front, 0.5f);
        UiPaint.Shadow(canvas, flap, size * 0.02f, size * 0.03f);
        UiPaint.Fill(canvas, flap, UiPalette.Lighter(underside, 0.25f), underside);
        using var crease = new SKPath();
        crease.MoveTo(x - half + size * 0.08f, y + half - size * 0.08f);
        // The crease follows the diagonal and stops just short of the flap. With a fold above
        // about 0.87 its ends would pass each other (1.05 × fold + 0.08 exceeds 1).
        crease.LineTo(x + half - cut * 1.05f, y - half + cut * 1.05f);
        // The width follows the size but never drops below 2 px, a limit that holds for squares
        // under 250 px.
        UiPaint.Stroke(canvas, crease, UiPalette.PaperEdge.WithAlpha(160), MathF.Max(2, size * 0.008f), size * 0.03f);
        canvas.Restore();
    }
}
