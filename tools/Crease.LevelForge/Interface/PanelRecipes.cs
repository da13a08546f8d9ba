/*
 * Draws the paper-like parts of the interface with SkiaSharp and lists them as sprites. All pairs
 * a name, a pixel size and a usage note with a drawing callback, and the callback paints with
 * fixed coordinates that belong to that size, so the two must change together. Each helper works
 * back to front through UiPaint: shadow, fill, edge, then details, since later paint covers
 * earlier paint. No state is kept between calls, and the splash reuses Ribbon under its own canvas
 * transform.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>Paper cards: the three panel sizes, the title ribbon, caption plates, grid slots and price tags.</summary>
internal static class PanelRecipes
{
    /// <summary>
    /// A lazy iterator: a sprite is built only as the caller reaches it, and its callback paints
    /// only when it is run.
    /// </summary>
    public static IEnumerable<UiSprite> All()
    {
        // The card leaves 22 px at each side and 14 above, but 26 below (1400 - 1374), because the
        // shadow is moved downwards.
        yield return new UiSprite("panel-large", 960, 1400, "full panel: picker, collection, history, background panel", c => Card(c, new SKRect(22, 14, 938, 1374), 56, UiPalette.PaperLight, UiPalette.Paper));
        yield return new UiSprite("panel-medium", 880, 960, "medium dialog: subject set, workshop entry and completion", c => Card(c, new SKRect(22, 14, 858, 934), 52, UiPalette.PaperLight, UiPalette.Paper));
        yield return new UiSprite("panel-small", 760, 520, "small dialog: a question and two buttons (the quit question)", c => Card(c, new SKRect(20, 12, 740, 496), 48, UiPalette.PaperLight, UiPalette.Paper));
        yield return new UiSprite("ribbon", 760, 180, "title ribbon across a panel's top edge; the title sits in the band", c => Ribbon(c, UiPalette.Coral, UiPalette.CoralDeep));
        yield return new UiSprite("plate", 420, 110, "caption plate: level caption, screen titles", c => Plate(c, 420, 110));
        yield return new UiSprite("toast", 880, 170, "short note over every screen: one or two lines in cream on ink", Toast);
        yield return new UiSprite("coin-plate", 300, 100, "coin balance: the amount goes right of the coin", c =>
        {
            Plate(c, 300, 100);
            // The plate's face runs from y 6 to 86 on this 100 px sprite, so y 46 is its middle.
            MarkRecipes.Coin(c, 52, 46, 32);
        });
        yield return new UiSprite("slot-frame", 264, 276, "grid cell: picker (unlocked), collection, history, workshop choices; window 224 × 224 at (20, 16)", c => Slot(c, false));
        yield return new UiSprite("slot-locked", 264, 276, "picker cell while its level is locked", c => Slot(c, true));
        yield return new UiSprite("price-coin", 220, 80, "coin price tag on a locked slot; the price goes right of the coin", c =>
        {
            Tag(c, UiPalette.Butter, UiPalette.ButterDeep);
            // The tag's face spans y 6 to 62, which puts its middle at 34; the video badge below
            // sits at the same point.
            MarkRecipes.Coin(c, 44, 34, 24);
        });
        yield return new UiSprite("price-video", 220, 80, "video price tag on a locked slot; the count goes right of the badge", c =>
        {
            Tag(c, UiPalette.Sky, UiPalette.SkyDeep);
            MarkRecipes.VideoBadge(c, new SKPoint(44, 34), 25);
        });
    }

    /// <summary>A paper card with a soft shadow and a stitched edge.</summary>
    public static void Card(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom)
    {
        using var shape = UiPaint.RoundRect(rect, radius);
        UiPaint.Shadow(canvas, shape, 8, 10);
        UiPaint.Fill(canvas, shape, top, bottom);
        UiPaint.Stroke(canvas, shape, UiPalette.PaperEdge, 3);
        var inset = rect;
        // SKRect is a struct, so shrinking the copy leaves the caller's rect alone.
        inset.Inflate(-18, -18);
        // The radius must stay above 14 to give the stitching round corners; the large panel's 56
        // becomes 42. The dash of 12 brings gaps of 9.6 px.
        using var stitch = UiPaint.RoundRect(inset, radius - 14);
        UiPaint.Stroke(canvas, stitch, UiPalette.PaperEdge.WithAlpha(200), 3, 12);
    }

    /// <summary>A sunken square where a picture is laid: paper with a soft inner shadow.</summary>
    public static void Mat(SKCanvas canvas, SKRect rect, float radius)
    {
        using var shape = UiPaint.RoundRect(rect, radius);
        UiPaint.Fill(canvas, shape, UiPalette.PaperDeep, UiPalette.Lighter(UiPalette.PaperDeep, 0.4f));
        canvas.Save();
        // The clip keeps the blurred rim inside the mat, which turns it into an inner shadow
        // instead of a halo.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var lifted = rect;
        // Moving the rim down by 6 makes the light seem to come from above: the 10 px stroke
        // covers 1 to 11 px inside the top edge, while at the bottom it falls outside the clip and
        // only its blur shows.
        lifted.Offset(0, 6);
        using var rim = UiPaint.RoundRect(lifted, radius);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = UiPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        canvas.DrawPath(rim, paint);
        canvas.Restore();
        // Stroked after Restore, as the clip would otherwise cut away the outer half of the
        // border.
        UiPaint.Stroke(canvas, shape, UiPalette.PaperEdge, 2);
    }

    /// <summary>
    /// Paints a ribbon in a fixed 760 × 180 space, tails first, then folds, then the band that
    /// hides their inner ends. Callers wanting another place or size must transform the canvas.
    /// </summary>
    public static void Ribbon(SKCanvas canvas, SKColor face, SKColor deep)
    {
        using var left = Tail(8, 128, 44);
        // Mirrors the left tail about x = 380: 760 - 8 = 752, 760 - 128 = 632 and 760 - 44 = 716.
        using var right = Tail(752, 632, 716);
        foreach (var tail in new[] { left, right })
        {
            UiPaint.Shadow(canvas, tail, 4, 4);
            UiPaint.Fill(canvas, tail, deep);
        }

        // The folds are dark, translucent triangles between the band's lower edge (y 126) and the
        // tail's (y 160). They darken the tail where it seems to turn behind the band, so they
        // must be painted over the tails.
        using var foldLeft = new SKPath();
        foldLeft.MoveTo(92, 126);
        foldLeft.LineTo(128, 126);
        foldLeft.LineTo(128, 160);
        foldLeft.Close();
        using var foldRight = new SKPath();
        foldRight.MoveTo(668, 126);
        foldRight.LineTo(632, 126);
        foldRight.LineTo(632, 160);
        foldRight.Close();
        UiPaint.Fill(canvas, foldLeft, new SKColor(90, 50, 40, 120));
        UiPaint.Fill(canvas, foldRight, new SKColor(90, 50, 40, 120));

        // The band starts at x 92 while the left tail reaches in to 128, so 36 px overlap and no
        // gap can show; the right side matches.
        using var band = UiPaint.RoundRect(new SKRect(92, 22, 668, 126), 18);
        UiPaint.Shadow(canvas, band, 5, 6);
        UiPaint.Fill(canvas, band, UiPalette.Lighter(face, 0.2f), face);
        UiPaint.Gloss(canvas, band, 0.35f);
        var inset = new SKRect(106, 34, 654, 114);
        using var stitch = UiPaint.RoundRect(inset, 10);
        UiPaint.Stroke(canvas, stitch, UiPalette.PaperLight.WithAlpha(170), 3, 12);
    }

    /// <summary>
    /// Builds a swallow-tailed end: the outer edge is cut in to the notch at half height (y 110).
    /// The notch must lie between outer and inner. The caller owns the returned path and disposes
    /// it.
    /// </summary>
    private static SKPath Tail(float outer, float inner, float notch)
    {
        var path = new SKPath();
        path.MoveTo(inner, 60);
        path.LineTo(outer, 60);
        path.LineTo(notch, 110);
        path.LineTo(outer, 160);
        path.LineTo(inner, 160);
        path.Close();
        return path;
    }

    private static void Plate(SKCanvas canvas, float width, float height)
    {
        // Width and height are the sprite's full size, not the plate's. A 420 × 110 sprite gets a
        // face of 404 × 90, and half that height, 45, as the radius makes the ends semicircles.
        var rect = new SKRect(8, 6, width - 8, height - 14);
        using var shape = UiPaint.RoundRect(rect, rect.Height / 2);
        UiPaint.Shadow(canvas, shape, 4, 5);
        UiPaint.Fill(canvas, shape, UiPalette.PaperLight, UiPalette.Paper);
        UiPaint.Stroke(canvas, shape, UiPalette.PaperEdge, 3);
    }

    /// <summary>A flat pill of warm ink, lifted off whatever it lies on by its shadow and a light rim; no gloss, as it is nothing to press.</summary>
    private static void Toast(SKCanvas canvas)
    {
        var rect = new SKRect(14, 10, 866, 150);
        // The radius is less than half the 140 px height, so a straight stretch of 32 px remains
        // at each end.
        using var shape = UiPaint.RoundRect(rect, 54);
        UiPaint.Shadow(canvas, shape, 6, 9);
        UiPaint.Fill(canvas, shape, UiPalette.Lighter(UiPalette.Ink, 0.1f), UiPalette.Ink);
        UiPaint.Stroke(canvas, shape, UiPalette.PaperLight.WithAlpha(70), 2);
    }

    /// <summary>
    /// Both states share one geometry, so a locked cell can take the place of an unlocked one
    /// without moving its picture window.
    /// </summary>
    private static void Slot(SKCanvas canvas, bool locked)
    {
        var rect = new SKRect(8, 4, 256, 262);
        using var shape = UiPaint.RoundRect(rect, 30);
        UiPaint.Shadow(canvas, shape, 5, 6);
        UiPaint.Fill(canvas, shape, locked ? UiPalette.Mist : UiPalette.PaperLight, locked ? UiPalette.MistDeep : UiPalette.Paper);
        UiPaint.Stroke(canvas, shape, locked ? UiPalette.MistDeep : UiPalette.PaperEdge, 3);
        // This window is also stated in the sprite's note in All; keep the two in step. It leaves
        // 12 px of frame at the top and sides and 22 px below.
        Mat(canvas, SKRect.Create(20, 16, 224, 224), 18);
        if (locked)
        {
            // The seal comes after the mat because it covers the window's top-right corner.
            using var seal = UiPaint.Circle(226, 36, 28);
            UiPaint.Shadow(canvas, seal, 3, 3);
            UiPaint.Fill(canvas, seal, UiPalette.PaperLight, UiPalette.Paper);
            // The lock's 44 px box is centred on the seal across its width (204 + 22 = 226). The
            // keyhole takes the seal's own lower colour, so it reads as a hole.
            UiIcons.DrawLock(canvas, SKRect.Create(204, 13, 44, 44), UiPalette.InkSoft, UiPalette.Paper);
        }
    }

    private static void Tag(SKCanvas canvas, SKColor face, SKColor deep)
    {
        // A radius of 28 is half the 56 px height, giving a full pill. The lip of 5 shows below
        // the face, down to y 67, with the shadow lower still, hence the free space at the bottom
        // of the 80 px sprite.
        using var shape = UiPaint.RoundRect(new SKRect(6, 6, 214, 62), 28);
        UiPaint.Raised(canvas, shape, face, deep, 5);
    }
}
