using Crease.LevelForge.Interface;
using SkiaSharp;

namespace Crease.LevelForge.Packaging;

/// <summary>
/// The game's icon: a sheet of cream paper with a corner folded over to show its coral back, the
/// splash's sheet, on a rounded sky tile. Drawn on a 256-unit grid and scaled to any size.
/// </summary>
internal static class IconArt
{
    private const float Grid = 256f;

    public static void Draw(SKCanvas canvas, int size)
    {
        canvas.Save();
        canvas.Scale(size / Grid);
        using var tile = UiPaint.RoundRect(new SKRect(10, 8, 246, 244), 54);
        UiPaint.Shadow(canvas, tile, 3, 4);
        UiPaint.Fill(canvas, tile, UiPalette.Lighter(UiPalette.Sky, 0.4f), UiPalette.SkyDeep);
        UiPaint.Gloss(canvas, tile, 0.35f);
        SplashArt.FoldedSquare(canvas, 128, 130, 150, -6, UiPalette.PaperLight, 0.42f, UiPalette.Coral);
        canvas.Restore();
    }
}
