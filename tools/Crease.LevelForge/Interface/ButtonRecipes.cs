/*
 * Describes the button images as a sequence of sprites, each pairing a name, a pixel size and a
 * usage note with a callback that paints it on a canvas. Enumerating All paints nothing; drawing
 * happens when a callback is invoked. Pills and round buttons derive their measurements from the
 * size they are given, while tiles and tabs use fixed pixel coordinates that fit only their
 * declared size. The shapes are built with UiPaint, glyphs come from UiIcons and video badges from
 * MarkRecipes, laid on after the face so they sit on top.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// Pills for labelled buttons (the game writes the label), round icon buttons, the home screen's
/// entry tiles and the workshop's two tabs. Faces rest above a lip, so the bottom ~15% of each
/// image is lip and shadow: centre labels on the face, slightly above the image's middle.
/// </summary>
internal static class ButtonRecipes
{
    public static IEnumerable<UiSprite> All()
    {
        yield return Pill("btn-primary", 520, 150, UiPalette.Coral, UiPalette.CoralDeep, "main action with a label: start, claim, take the reward");
        yield return Pill("btn-secondary", 520, 150, UiPalette.Sage, UiPalette.SageDeep, "second action with a label beside a primary one");
        yield return Pill("btn-primary-small", 320, 112, UiPalette.Coral, UiPalette.CoralDeep, "short labelled action in a dialog");
        yield return Pill("btn-secondary-small", 320, 112, UiPalette.Sage, UiPalette.SageDeep, "short second action in a dialog");
        yield return VideoPill("btn-video", 520, 150, "rewarded-video action: film badge on the left, label on the right");
        yield return VideoPill("btn-video-small", 320, 112, "short rewarded-video action (double reward, unlock)");
        // The callback receives only the canvas, so the size passed to Round has to repeat the
        // sprite's declared 240.
        yield return new UiSprite("btn-play", 240, 240, "the big round start button of the home screen and the launcher", c => Round(c, 240, UiPalette.Coral, UiPalette.CoralDeep, UiIcon.Play, UiPalette.PaperLight, 0.5f));
        // With a null icon Round never reads the ink or the icon share, so default and 0 are just
        // fillers.
        yield return new UiSprite("btn-round", 144, 144, "plain round base for an icon laid on top", c => Round(c, 144, UiPalette.Paper, UiPalette.PaperEdge, null, default, 0));
        yield return new UiSprite("btn-round-primary", 144, 144, "coral round base for an icon laid on top", c => Round(c, 144, UiPalette.Coral, UiPalette.CoralDeep, null, default, 0));
        foreach (var (name, icon, use) in RoundButtons)
        {
            // The loop variables are new on each pass, so a callback invoked later still draws its
            // own row's icon.
            yield return new UiSprite(name, 144, 144, use, c => Round(c, 144, UiPalette.Paper, UiPalette.PaperEdge, icon, UiPalette.Ink, 0.46f));
        }

        yield return new UiSprite("btn-next", 144, 144, "next level", c => Round(c, 144, UiPalette.Coral, UiPalette.CoralDeep, UiIcon.Next, UiPalette.PaperLight, 0.46f));
        yield return new UiSprite("btn-hint", 144, 144, "hint (asks for a video: the badge says so)", c =>
        {
            Round(c, 144, UiPalette.Paper, UiPalette.PaperEdge, UiIcon.Hint, UiPalette.Ink, 0.46f);
            // Drawn after the button so it covers the face's upper right. With radius 22 around
            // (112, 30) it spans 90 to 134 across and 8 to 52 down, inside the 144 square.
            MarkRecipes.VideoBadge(c, new SKPoint(112, 30), 22);
        });
        yield return Tile("tile-special", UiIcon.Special, UiPalette.Butter, UiPalette.ButterDeep, "home: special levels (caption in the lower band)");
        yield return Tile("tile-backgrounds", UiIcon.Backgrounds, UiPalette.Sky, UiPalette.SkyDeep, "home: backgrounds");
        yield return Tile("tile-collection", UiIcon.Collection, UiPalette.Sage, UiPalette.SageDeep, "home: collection");
        yield return Tile("tile-diy", UiIcon.Diy, UiPalette.Rose, UiPalette.RoseDeep, "home: DIY workshop");
        yield return Tile("tile-history", UiIcon.History, UiPalette.Lavender, UiPalette.LavenderDeep, "workshop: history of creations");
        // The stem goes into both names, giving tab-paper-on and tab-paper-off, and likewise for
        // pattern.
        foreach (var (icon, stem) in new[] { (UiIcon.Paper, "paper"), (UiIcon.Pattern, "pattern") })
        {
            yield return new UiSprite($"tab-{stem}-on", 300, 112, $"workshop tab '{stem}', selected look (child 0); label right of the icon", c => Tab(c, icon, true));
            yield return new UiSprite($"tab-{stem}-off", 300, 112, $"workshop tab '{stem}', unselected look (child 1)", c => Tab(c, icon, false));
        }
    }

    /// <summary>
    /// Each row becomes a 144-pixel button with a paper face and an ink glyph, so adding a row adds
    /// a sprite. Buttons with another face colour or a badge are written out in All instead.
    /// </summary>
    private static readonly (string Name, UiIcon Icon, string Use)[] RoundButtons =
    [
        ("btn-home", UiIcon.Home, "in level: back to the home screen"),
        ("btn-back", UiIcon.Back, "screens: back"),
        ("btn-close", UiIcon.Close, "dialogs and panels: close"),
        ("btn-restart", UiIcon.Restart, "in level: undo all folds / restart"),
        ("btn-share", UiIcon.Share, "in level: share"),
        ("btn-settings", UiIcon.Settings, "home: settings"),
        ("btn-add", UiIcon.Add, "home: add coins, beside the coin plate"),
        ("btn-backgrounds", UiIcon.Backgrounds, "in level: background panel"),
        ("btn-collection", UiIcon.Collection, "in level: collection panel"),
        ("btn-history", UiIcon.History, "workshop: history"),
        ("btn-finish", UiIcon.Finish, "workshop: finish the creation"),
    ];

    /// <summary>The face of a pill of this size at rest; the rest of the image is lip and shadow.</summary>
    public static SKRect PillFace(float width, float height)
    {
        // Margins scale with height alone, so a longer pill keeps the same edges. At 520 by 150
        // the scale is 1 and the face runs from (10, 6) to (510, 126), leaving 24 pixels below it
        // for lip and shadow.
        var s = height / 150f;
        return new SKRect(10 * s, 6 * s, width - 10 * s, height - 24 * s);
    }

    private static UiSprite Pill(string name, int width, int height, SKColor face, SKColor deep, string use) =>
        new(name, width, height, use, c => DrawPill(c, width, height, face, deep));

    private static void DrawPill(SKCanvas canvas, float width, float height, SKColor face, SKColor deep)
    {
        var rect = PillFace(width, height);
        // A corner radius of half the face height makes the ends full half circles.
        using var shape = UiPaint.RoundRect(rect, rect.Height / 2);
        // At height 150 the lip is 9.75 pixels, which fits in the 24 left under the face.
        UiPaint.Raised(canvas, shape, face, deep, height * 0.065f);
    }

    private static UiSprite VideoPill(string name, int width, int height, string use) => new(name, width, height, use, c =>
    {
        DrawPill(c, width, height, UiPalette.Coral, UiPalette.CoralDeep);
        var face = PillFace(width, height);
        // Badge measurements follow the face height, so both pill sizes look alike. For the
        // 150-high pill the face is 120 high, giving a radius of 40.8 and a centre at x 77.2,
        // which leaves 26.4 pixels to the face's left edge.
        var radius = face.Height * 0.34f;
        MarkRecipes.VideoBadge(c, new SKPoint(face.Left + face.Height * 0.56f, face.MidY), radius, UiPalette.PaperLight, UiPalette.CoralDeep);
    });

    /// <summary>A round raised button filling a square of <paramref name="size"/>, with an optional glyph at <paramref name="iconShare"/> of the face.</summary>
    public static void Round(SKCanvas canvas, float size, SKColor face, SKColor deep, UiIcon? icon, SKColor ink, float iconShare)
    {
        var lip = size * 0.055f;
        var radius = size / 2 - size * 0.09f;
        // Raised by the depth of the lip to leave room underneath. At size 144 the lip is 7.92,
        // the radius 59.04 and the centre 64.08 down, so the face ends at 123.12 and the lip at
        // 131.04, with the remainder free for the shadow.
        var centre = new SKPoint(size / 2, size / 2 - lip);
        using var shape = UiPaint.Circle(centre.X, centre.Y, radius);
        UiPaint.Raised(canvas, shape, face, deep, lip);
        if (icon is { } glyph)
        {
            // The factors of 2 cancel, so half the glyph box is the radius times the share: 59.04
            // at 0.46 gives about 27, a box some 54 pixels wide.
            var half = radius * iconShare * 2 / 2;
            UiIcons.Draw(canvas, glyph, new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half), ink);
        }
    }

    private static UiSprite Tile(string name, UiIcon icon, SKColor face, SKColor deep, string use) => new(name, 240, 260, use, c =>
    {
        // Coordinates belong to the fixed 240 by 260 image. The face ends at 232 and the 12-pixel
        // lip at 244, leaving 16 for the shadow.
        var rect = new SKRect(14, 8, 226, 232);
        using var shape = UiPaint.RoundRect(rect, 44);
        UiPaint.Raised(c, shape, face, deep, 12);
        using var band = UiPaint.RoundRect(new SKRect(30, 168, 210, 216), 24);
        // Tinted from the tile's own face colour and partly transparent, so the caption band keeps
        // each tile's hue.
        UiPaint.Fill(c, band, UiPalette.Lighter(face, 0.55f).WithAlpha(200));
        using var disc = UiPaint.Circle(120, 88, 62);
        UiPaint.Fill(c, disc, UiPalette.PaperLight, UiPalette.Paper);
        // The 72-pixel icon box shares the disc's centre (120, 88). Its corners lie about 51 from
        // there, within the disc's radius of 62.
        UiIcons.Draw(c, icon, new SKRect(84, 52, 156, 124), deep);
    });

    private static void Tab(SKCanvas canvas, UiIcon icon, bool selected)
    {
        // Both looks use the same outline and icon box, so switching between the two images does
        // not shift the tab.
        var rect = new SKRect(10, 8, 290, 94);
        using var shape = UiPaint.RoundRect(rect, 30);
        if (selected)
        {
            UiPaint.Raised(canvas, shape, UiPalette.PaperLight, UiPalette.PaperEdge, 7);
            // The selection mark is centred on the face at x 150 and ends at 88, 6 pixels above
            // the face's lower edge.
            using var mark = UiPaint.RoundRect(new SKRect(110, 80, 190, 88), 4);
            UiPaint.Fill(canvas, mark, UiPalette.Coral);
        }
        else
        {
            // The shadow goes down first so that the flat face covers all but its rim.
            UiPaint.Shadow(canvas, shape, 3, 4, UiPalette.Shadow.WithAlpha(36));
            UiPaint.Fill(canvas, shape, UiPalette.PaperDeep);
        }

        // The box is centred at y 51, the middle of the face, and ends at x 88, leaving the right
        // side for the label.
        UiIcons.Draw(canvas, icon, new SKRect(30, 22, 88, 80), selected ? UiPalette.CoralDeep : UiPalette.InkSoft);
    }
}
