/*
 * Draws the small marks of the interface as sprites and lends two of them to other painters. `All`
 * pairs each name and size with a draw callback, often written in place, that runs only when the
 * sprite is rendered. `Coin` and `VideoBadge` take a position and radius, so the same drawing
 * serves several sizes, and `Segment` builds the progress pieces from two colours. The callbacks
 * create and dispose their own paths and share no state.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>Small marks: page dots, badges, coin, lock, the selection rings, the progress bar's pieces and the question-mark thumbnail.</summary>
internal static class MarkRecipes
{
    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite("dot-current", 40, 40, "page dot of the page on screen", c =>
        {
            using var dot = UiPaint.Circle(20, 19, 14);
            UiPaint.Shadow(c, dot, 2, 2.5f);
            UiPaint.Fill(c, dot, UiPalette.Lighter(UiPalette.Coral, 0.2f), UiPalette.CoralDeep);
            UiPaint.Gloss(c, dot, 0.5f);
        });
        yield return new UiSprite("dot-other", 40, 40, "page dot of the other pages", c =>
        {
            using var dot = UiPaint.Circle(20, 20, 10);
            UiPaint.Fill(c, dot, UiPalette.PaperEdge);
        });
        yield return new UiSprite("badge-new", 80, 80, "marks an earned, unclaimed background (on its button's corner)", c =>
        {
            using var rosette = UiPaint.Scalloped(40, 39, 34, 10, 5);
            UiPaint.Shadow(c, rosette, 2, 3);
            UiPaint.Fill(c, rosette, UiPalette.Lighter(UiPalette.CoralDeep, 0.15f), UiPalette.CoralDeep);
            using var star = UiPaint.Star(40, 40, 17, 7, 4);
            UiPaint.Fill(c, star, UiPalette.PaperLight);
            using var spark = UiPaint.Star(57, 22, 6, 2.5f, 4);
            UiPaint.Fill(c, spark, UiPalette.PaperLight);
        });
        yield return new UiSprite("badge-video", 64, 64, "film badge for the corner of any rewarded-video button", c => VideoBadge(c, new SKPoint(32, 31), 26));
        yield return new UiSprite("exclamation", 64, 64, "in level: something new on the background button", c =>
        {
            using var disc = UiPaint.Circle(32, 31, 26);
            UiPaint.Shadow(c, disc, 2, 3);
            UiPaint.Fill(c, disc, UiPalette.Lighter(UiPalette.CoralDeep, 0.15f), UiPalette.CoralDeep);
            using var paint = new SKPaint { IsAntialias = true, Color = UiPalette.PaperLight, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
            // With its round caps the 8 px bar covers y 13 to 38. The dot below starts at y 40.5,
            // leaving a gap of 2.5.
            c.DrawLine(32, 17, 32, 34, paint);
            // The paint is reused for the dot and has to switch to fill, or the circle would be
            // stroked 8 px wide and come out far larger.
            paint.Style = SKPaintStyle.Fill;
            c.DrawCircle(32, 45, 4.5f, paint);
        });
        yield return new UiSprite("coin", 80, 80, "coin beside amounts and prices", c => Coin(c, 40, 39, 33));
        yield return new UiSprite("coin-large", 160, 160, "coin of the reward in the coin settlement", c => Coin(c, 80, 78, 66));
        yield return new UiSprite("lock", 80, 96, "locked background button or slot", c =>
        {
            // This shape only casts the shadow; `DrawLock` then paints the visible lock over it.
            // The two rectangles are set separately, so moving one means moving the other.
            using var body = UiPaint.RoundRect(new SKRect(12, 40, 68, 86), 12);
            UiPaint.Shadow(c, body, 3, 3);
            UiIcons.DrawLock(c, new SKRect(-4, 2, 84, 90), UiPalette.InkSoft, UiPalette.Paper);
        });
        yield return new UiSprite("ring-select", 300, 300, "ring over the selected background's 256 × 256 button", c =>
        {
            using var ring = UiPaint.RoundRect(new SKRect(16, 16, 284, 284), 40);
            // Three strokes on one path, widest first, so each leaves the one before it showing at
            // both edges: a soft halo, the solid ring and a thin highlight. The 256 px button
            // starts 22 px in on this canvas and the solid ring covers 11 to 21, so it ends just
            // outside the button.
            UiPaint.Stroke(c, ring, UiPalette.Coral.WithAlpha(90), 22);
            UiPaint.Stroke(c, ring, UiPalette.CoralDeep, 10);
            UiPaint.Stroke(c, ring, UiPalette.PaperLight.WithAlpha(200), 3);
            using var star = UiPaint.Star(262, 38, 22, 9, 4);
            UiPaint.Shadow(c, star, 2, 2);
            UiPaint.Fill(c, star, UiPalette.Butter, UiPalette.ButterDeep);
        });
        yield return new UiSprite("ring-slot", 300, 312, "ring round the chosen 264 × 276 slot of the workshop's grid", c =>
        {
            // The slot's card sits 18 in from each side; the ring hugs it a little outside its edge.
            using var ring = UiPaint.RoundRect(new SKRect(14, 10, 286, 294), 42);
            UiPaint.Stroke(c, ring, UiPalette.Coral.WithAlpha(110), 24);
            UiPaint.Stroke(c, ring, UiPalette.CoralDeep, 12);
            UiPaint.Stroke(c, ring, UiPalette.PaperLight.WithAlpha(200), 3);
            using var star = UiPaint.Star(264, 30, 22, 9, 4);
            UiPaint.Shadow(c, star, 2, 2);
            UiPaint.Fill(c, star, UiPalette.Butter, UiPalette.ButterDeep);
        });
        yield return new UiSprite("thumb-question", 256, 256, "thumbnail of a background not yet in reach", QuestionThumb) { Opaque = true };
        yield return new UiSprite("progress-track", 640, 64, "groove behind the background progress segments", c =>
        {
            using var groove = UiPaint.RoundRect(new SKRect(6, 8, 634, 56), 24);
            UiPaint.Fill(c, groove, UiPalette.PaperEdge, UiPalette.PaperDeep);
            c.Save();
            c.ClipPath(groove, SKClipOperation.Intersect, true);
            // The same outline raised by 6 px and stroked inside the clip. Its top line, at y -1
            // to 5, falls outside the groove, which starts at y 8, so the shade shows only along
            // the sides and near the bottom, at y 47 to 53.
            using var inner = UiPaint.RoundRect(new SKRect(6, 2, 634, 50), 24);
            UiPaint.Stroke(c, inner, UiPalette.Shadow, 6);
            c.Restore();
        });
        yield return Segment("progress-filled", UiPalette.Sage, UiPalette.SageDeep, "progress segment won");
        yield return Segment("progress-empty", UiPalette.Mist, UiPalette.MistDeep, "progress segment still to win");
        yield return Segment("progress-segment", SKColors.White, new SKColor(226, 226, 226), "near-white segment for a tint set in code (the bar's green and grey)");
    }

    /// <summary>A coral disc with a white rim and a film-strip play mark: "this costs a video".</summary>
    public static void VideoBadge(SKCanvas canvas, SKPoint centre, float radius) =>
        VideoBadge(canvas, centre, radius, UiPalette.CoralDeep, UiPalette.PaperLight);

    /// <summary>
    /// Every measure is a fraction of `radius`, so the badge keeps its proportions at any size.
    /// `ink` colours both the full disc underneath and the film mark, and the smaller `face` disc
    /// leaves 16 % of the radius showing as the rim, about 4 px at radius 26.
    /// </summary>
    public static void VideoBadge(SKCanvas canvas, SKPoint centre, float radius, SKColor face, SKColor ink)
    {
        using var rim = UiPaint.Circle(centre.X, centre.Y, radius);
        UiPaint.Shadow(canvas, rim, radius * 0.08f, radius * 0.12f);
        UiPaint.Fill(canvas, rim, ink);
        using var disc = UiPaint.Circle(centre.X, centre.Y, radius * 0.84f);
        UiPaint.Fill(canvas, disc, UiPalette.Lighter(face, 0.12f), face);
        var half = radius * 0.62f;
        UiIcons.Draw(canvas, UiIcon.Video, new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half), ink);
    }

    /// <summary>
    /// Scales wholly with `radius`. The dark edge is set 0.08 lower than the slightly smaller face,
    /// so it is hidden at the top and shows as a lip of 0.12 radius at the bottom, about 4 px at
    /// radius 33. That coin covers y 7 to 75 before its shadow, which is why it is centred a little
    /// above the middle of its 80 px canvas.
    /// </summary>
    public static void Coin(SKCanvas canvas, float x, float y, float radius)
    {
        using var edge = UiPaint.Circle(x, y + radius * 0.08f, radius);
        UiPaint.Shadow(canvas, edge, radius * 0.06f, radius * 0.1f);
        UiPaint.Fill(canvas, edge, UiPalette.GoldDeep);
        using var face = UiPaint.Circle(x, y, radius * 0.96f);
        UiPaint.Fill(canvas, face, UiPalette.Lighter(UiPalette.Gold, 0.35f), UiPalette.Gold);
        using var ring = UiPaint.Circle(x, y, radius * 0.7f);
        UiPaint.Stroke(canvas, ring, UiPalette.GoldDeep.WithAlpha(150), radius * 0.08f);
        using var star = UiPaint.Star(x, y + radius * 0.04f, radius * 0.4f, radius * 0.18f, 5);
        UiPaint.Fill(canvas, star, UiPalette.GoldDeep.WithAlpha(190));
        UiPaint.Gloss(canvas, face, 0.6f);
    }

    /// <summary>
    /// Draws the same shape twice, first 3 px lower in the deep colour and then in place, so a thin
    /// lip shows from y 32 to 35. The restore between them must stay, or the face would be shifted
    /// too and hide the lip.
    /// </summary>
    private static UiSprite Segment(string name, SKColor face, SKColor deep, string use) => new(name, 96, 40, use, c =>
    {
        using var shape = UiPaint.RoundRect(new SKRect(4, 4, 92, 32), 14);
        c.Save();
        c.Translate(0, 3);
        UiPaint.Fill(c, shape, deep);
        c.Restore();
        UiPaint.Fill(c, shape, UiPalette.Lighter(face, 0.2f), face);
        UiPaint.Gloss(c, shape, 0.5f);
    });

    private static void QuestionThumb(SKCanvas canvas)
    {
        // Radius 0 and the full canvas size leave no transparent corners, which the sprite's
        // `Opaque` flag relies on.
        using var square = UiPaint.RoundRect(new SKRect(0, 0, 256, 256), 0);
        UiPaint.Fill(canvas, square, UiPalette.Lighter(UiPalette.Lavender, 0.35f), UiPalette.Lavender);
        var random = new SeededRandom(0x51554553u);
        // The mottling goes between the background and the disc, so it changes the lavender
        // without touching the disc or the question mark painted over it.
        Art.PaperGrain.Mottle(canvas, 256, 256, random, 0.06f);
        using var disc = UiPaint.Circle(128, 128, 78);
        UiPaint.Fill(canvas, disc, UiPalette.PaperLight.WithAlpha(150));
        UiPaint.Stroke(canvas, disc, UiPalette.PaperLight.WithAlpha(220), 4, 10);
        UiIcons.Draw(canvas, UiIcon.Question, new SKRect(82, 82, 174, 174), UiPalette.LavenderDeep);
    }
}
