using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The settings panel's parts: a row's soft sunken band, and a toggle in its two looks. The on
/// look is sage with the knob at the right, the off look grey with the knob at the left; the
/// game writes the word for the state on the free side of the track.
/// </summary>
internal static class SettingsRecipes
{
    public const int ToggleWidth = 200, ToggleHeight = 104;

    // The track's face at rest; the image's lowest ~15 % is its lip and shadow.
    private static readonly SKRect Track = new(8, 10, 192, 82);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite("settings-row", 760, 128, "a settings row's band: icon and caption at the left, toggle at the right", Row);
        yield return new UiSprite("toggle-on", ToggleWidth, ToggleHeight, "setting on: sage track, knob right; the word goes left of the knob", c => Toggle(c, true));
        yield return new UiSprite("toggle-off", ToggleWidth, ToggleHeight, "setting off: grey track, knob left; the word goes right of the knob", c => Toggle(c, false));
    }

    private static void Row(SKCanvas canvas)
    {
        using var band = UiPaint.RoundRect(new SKRect(6, 8, 754, 120), 44);
        UiPaint.Fill(canvas, band, UiPalette.Lighter(UiPalette.PaperDeep, 0.2f), UiPalette.Lighter(UiPalette.PaperDeep, 0.55f));
        canvas.Save();
        canvas.ClipPath(band, SKClipOperation.Intersect, true);
        using var rim = UiPaint.RoundRect(new SKRect(6, 12, 754, 124), 44);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = UiPalette.Shadow.WithAlpha(40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawPath(rim, paint);
        canvas.Restore();
        UiPaint.Stroke(canvas, band, UiPalette.PaperEdge.WithAlpha(180), 2);
    }

    private static void Toggle(SKCanvas canvas, bool on)
    {
        using var track = UiPaint.RoundRect(Track, Track.Height / 2);
        if (on)
        {
            UiPaint.Raised(canvas, track, UiPalette.Sage, UiPalette.SageDeep, 6);
        }
        else
        {
            UiPaint.Raised(canvas, track, UiPalette.Mist, UiPalette.MistDeep, 6);
        }

        var radius = Track.Height / 2 - 6;
        var x = on ? Track.Right - Track.Height / 2 : Track.Left + Track.Height / 2;
        using var knob = UiPaint.Circle(x, Track.MidY, radius);
        UiPaint.Shadow(canvas, knob, 3, 4);
        UiPaint.Fill(canvas, knob, UiPalette.PaperLight, UiPalette.Paper);
        UiPaint.Stroke(canvas, knob, on ? UiPalette.SageDeep.WithAlpha(160) : UiPalette.MistDeep, 2);
        UiPaint.Gloss(canvas, knob, 0.5f);
    }
}
