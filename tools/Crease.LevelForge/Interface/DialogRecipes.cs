/*
 * Draws five dialog frames in code with Skia. `All` only describes them: each `UiSprite` pairs a
 * name, canvas size and usage note with a draw method that runs later, when a caller renders the
 * sprite. The three offer painters share one card and one window rectangle and differ in the
 * ornament round them, while both settlement painters start from `SettleFrame` and add their own
 * details. Inside a painter the order of calls is the stacking order, so moving a step changes
 * what covers what.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// The three special-offer frames and the two settlement frames. Every offer frame keeps its
/// picture window at the same place (360 × 360 centred at (380, 500)) so the scene can lay the
/// level's picture, the play button (centre y ≈ 840) and the close button (top-right corner)
/// alike on all three; each frame has its own colour and ornament.
/// </summary>
internal static class DialogRecipes
{
    /// <summary>
    /// Canvas sizes in pixels. The rectangles below are written out rather than derived from these,
    /// so a new size also means moving them and the hard-coded centre lines (x 380 for offers, x
    /// 400 for settlements).
    /// </summary>
    public const int OfferWidth = 760;
    public const int OfferHeight = 1040;
    public const int SettleWidth = 800;
    public const int SettleHeight = 1160;

    private static readonly SKRect OfferCard = new(20, 60, 740, 1010);
    private static readonly SKRect OfferWindow = new(200, 320, 560, 680);
    private static readonly SKRect SettleCard = new(20, 70, 780, 1130);
    private static readonly SKRect SettleWindow = new(220, 260, 580, 620);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite("offer-stars", OfferWidth, OfferHeight, "special-level offer, first look: butter card under a ribbon, stars round the picture", OfferStars);
        yield return new UiSprite("offer-envelope", OfferWidth, OfferHeight, "special-level offer, second look: blue letter with a sealed flap", OfferEnvelope);
        yield return new UiSprite("offer-gift", OfferWidth, OfferHeight, "special-level offer, third look: lavender gift with a bow", OfferGift);
        // The window and button positions in these notes are plain text, so they must be edited by
        // hand when `SettleWindow` changes.
        yield return new UiSprite("settle-reward", SettleWidth, SettleHeight, "coin settlement (background not unlocked): picture window (220, 260, 360 × 360), coin strip, two buttons below y 820", SettleReward);
        yield return new UiSprite("settle-plain", SettleWidth, SettleHeight, "plain settlement (background unlocked): picture window as the coin one, one button below y 820", SettlePlain);
    }

    private static void OfferStars(SKCanvas canvas)
    {
        PanelRecipes.Card(canvas, OfferCard, 52, UiPalette.PaperLight, UiPalette.Lighter(UiPalette.Butter, 0.5f));
        PanelRecipes.Mat(canvas, OfferWindow, 26);
        var random = new SeededRandom(0x53544152u);
        SKColor[] tones = [UiPalette.ButterDeep, UiPalette.Coral, UiPalette.Butter, UiPalette.Sage];
        for (var i = 0; i < 16; i++)
        {
            // Sixteen even steps of about 0.39 rad, each shifted by at most 0.12, so neighbours
            // stay at least 0.15 rad apart and cannot swap places.
            var angle = i * MathF.Tau / 16 + random.Range(-0.12f, 0.12f);
            var distance = random.Range(250, 300);
            var x = 380 + distance * MathF.Cos(angle);
            var y = 500 + distance * MathF.Sin(angle) * 0.95f;
            // Keeps stars off the ribbon above and the button area below. Step 4 points straight
            // down and lands at y 736 to 785, so it is dropped. A dropped star has used two random
            // numbers but not the third for its size, so changing these limits also changes the
            // stars after it.
            if (y > 700 || y < 250)
            {
                continue;
            }

            var size = random.Range(12, 24);
            using var star = UiPaint.Star(x, y, size, size * 0.45f, 5);
            UiPaint.Fill(canvas, star, tones[i % tones.Length]);
        }

        canvas.Save();
        // A ribbon point u lands at 57 + 0.85u, so the ribbon's x 380 stays on the card's centre
        // line: 57 + 323 = 380.
        canvas.Translate(57, 10);
        canvas.Scale(0.85f);
        PanelRecipes.Ribbon(canvas, UiPalette.Coral, UiPalette.CoralDeep);
        canvas.Restore();
    }

    private static void OfferEnvelope(SKCanvas canvas)
    {
        PanelRecipes.Card(canvas, OfferCard, 52, UiPalette.Lighter(UiPalette.Sky, 0.65f), UiPalette.Lighter(UiPalette.Sky, 0.35f));
        using var card = UiPaint.RoundRect(OfferCard, 52);
        canvas.Save();
        // The clip repeats the card's rectangle and radius, so the flap's square top corners and
        // its shadow end at the card's rounded edge.
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using var flap = new SKPath();
        flap.MoveTo(OfferCard.Left, OfferCard.Top);
        flap.LineTo(OfferCard.Right, OfferCard.Top);
        flap.LineTo(380, 290);
        flap.Close();
        UiPaint.Shadow(canvas, flap, 6, 8);
        UiPaint.Fill(canvas, flap, UiPalette.Lighter(UiPalette.Sky, 0.3f), UiPalette.Sky);
        UiPaint.Stroke(canvas, flap, UiPalette.SkyDeep.WithAlpha(120), 3);
        canvas.Restore();

        // `SKRect` is a struct, so `Inflate` grows this copy to (166, 286, 594, 714) and leaves
        // the shared window as it was.
        var sheet = OfferWindow;
        sheet.Inflate(34, 34);
        using var paper = UiPaint.RoundRect(sheet, 30);
        UiPaint.Shadow(canvas, paper, 6, 8);
        UiPaint.Fill(canvas, paper, UiPalette.PaperLight, UiPalette.Paper);
        PanelRecipes.Mat(canvas, OfferWindow, 22);

        // Comes after the sheet because it sits over the join: the flap's tip is at y 290 and the
        // sheet's top edge at y 286, both inside the seal's 44 px reach from y 270.
        using var seal = UiPaint.Scalloped(380, 270, 44, 12, 5);
        UiPaint.Shadow(canvas, seal, 4, 4);
        UiPaint.Fill(canvas, seal, UiPalette.Lighter(UiPalette.CoralDeep, 0.15f), UiPalette.CoralDeep);
        using var heart = UiPaint.Star(380, 272, 20, 9, 5);
        UiPaint.Fill(canvas, heart, UiPalette.PaperLight.WithAlpha(230));
    }

    private static void OfferGift(SKCanvas canvas)
    {
        PanelRecipes.Card(canvas, OfferCard, 52, UiPalette.Lighter(UiPalette.Lavender, 0.6f), UiPalette.Lighter(UiPalette.Lavender, 0.3f));
        using var card = UiPaint.RoundRect(OfferCard, 52);
        canvas.Save();
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        // Both strips cross at the window's centre (380, 500). They go into one path and one fill,
        // so the translucent rose is not laid twice where they overlap.
        using var strips = new SKPath();
        strips.AddRect(new SKRect(350, OfferCard.Top, 410, OfferCard.Bottom));
        strips.AddRect(new SKRect(OfferCard.Left, 470, OfferCard.Right, 530));
        UiPaint.Fill(canvas, strips, UiPalette.Rose.WithAlpha(150));
        canvas.Restore();
        var random = new SeededRandom(0x47494654u);
        SKColor[] tones = [UiPalette.Rose, UiPalette.Butter, UiPalette.Sky, UiPalette.Sage];
        for (var i = 0; i < 22; i++)
        {
            var x = random.Range(70, 690);
            var y = random.Range(180, 960);
            // Drops dots whose centre is less than 30 px outside the window. One kept at x 170
            // with the largest radius, 11, reaches x 181, still 19 short of the window's edge at
            // 200.
            if (x > 170 && x < 590 && y > 290 && y < 710)
            {
                continue;
            }

            using var dot = UiPaint.Circle(x, y, random.Range(6, 11));
            UiPaint.Fill(canvas, dot, tones[i % tones.Length].WithAlpha(200));
        }

        PanelRecipes.Mat(canvas, OfferWindow, 26);
        // Drawn unclipped and last, so it can rise above the card's top edge at y 60. Its highest
        // control point is 84 - 80 = 4, which keeps the loops on the canvas.
        Bow(canvas, 380, 84);
    }

    private static void Bow(SKCanvas canvas, float x, float y)
    {
        using var loops = new SKPath();
        // `side` mirrors every x offset about the centre, giving a loop and a notched tail on each
        // side. All four outlines share one path, so the shadow lies beneath the whole bow and no
        // half casts it on the other.
        foreach (var side in new[] { -1f, 1f })
        {
            loops.MoveTo(x, y);
            loops.CubicTo(x + side * 40, y - 80, x + side * 130, y - 50, x + side * 110, y + 10);
            loops.CubicTo(x + side * 95, y + 50, x + side * 40, y + 20, x, y);
            loops.Close();
            loops.MoveTo(x - side * 6, y + 10);
            loops.LineTo(x + side * 70, y + 100);
            loops.LineTo(x + side * 52, y + 108);
            loops.LineTo(x + side * 46, y + 92);
            loops.LineTo(x + side * 30, y + 96);
            loops.Close();
        }

        UiPaint.Shadow(canvas, loops, 5, 5);
        UiPaint.Fill(canvas, loops, UiPalette.Lighter(UiPalette.Rose, 0.2f), UiPalette.RoseDeep);
        UiPaint.Stroke(canvas, loops, UiPalette.RoseDeep, 3);
        // Covers the middle, where the loops and tails of both sides meet, so it has to follow
        // their fill and stroke.
        using var knot = UiPaint.RoundRect(new SKRect(x - 24, y - 22, x + 24, y + 24), 16);
        UiPaint.Fill(canvas, knot, UiPalette.Rose, UiPalette.RoseDeep);
        UiPaint.Gloss(canvas, knot, 0.5f);
    }

    /// <summary>
    /// The part both settlements share: card, coloured header band, then the picture mat. Callers
    /// add their details afterwards, on top of it.
    /// </summary>
    private static void SettleFrame(SKCanvas canvas, SKColor header, SKColor deep)
    {
        PanelRecipes.Card(canvas, SettleCard, 56, UiPalette.PaperLight, UiPalette.Paper);
        using var card = UiPaint.RoundRect(SettleCard, 56);
        canvas.Save();
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using var band = new SKPath();
        band.MoveTo(SettleCard.Left, SettleCard.Top);
        band.LineTo(SettleCard.Right, SettleCard.Top);
        band.LineTo(SettleCard.Right, 200);
        // The control point at y 270 pulls the edge only halfway, so the band is deepest at x 400,
        // y 235, which is 25 px above the picture window.
        band.QuadTo(400, 270, SettleCard.Left, 200);
        band.Close();
        UiPaint.Fill(canvas, band, UiPalette.Lighter(header, 0.25f), header);
        UiPaint.Stroke(canvas, band, deep.WithAlpha(140), 4);
        canvas.Restore();
        PanelRecipes.Mat(canvas, SettleWindow, 28);
    }

    private static void SettleReward(SKCanvas canvas)
    {
        SettleFrame(canvas, UiPalette.Sage, UiPalette.SageDeep);
        // The radius 47 is half the height of 94, which makes the ends full half circles. The coin
        // fills x 264 to 336 and the rest of the strip stays empty, as no amount is drawn here.
        using var strip = UiPaint.RoundRect(new SKRect(250, 672, 550, 766), 47);
        UiPaint.Shadow(canvas, strip, 3, 4);
        UiPaint.Fill(canvas, strip, UiPalette.Lighter(UiPalette.Butter, 0.45f), UiPalette.Butter);
        UiPaint.Stroke(canvas, strip, UiPalette.ButterDeep, 3);
        MarkRecipes.Coin(canvas, 300, 717, 36);
        // Pale sparks that need the coloured band behind them: the two lower ones reach y 217 and
        // 216, while the band's edge there is at about y 225.
        foreach (var (x, y, r) in new[] { (140f, 150f, 18f), (660f, 140f, 22f), (600f, 205f, 12f), (200f, 205f, 11f) })
        {
            using var spark = UiPaint.Star(x, y, r, r * 0.35f, 4);
            UiPaint.Fill(canvas, spark, UiPalette.PaperLight.WithAlpha(230));
        }
    }

    private static void SettlePlain(SKCanvas canvas)
    {
        SettleFrame(canvas, UiPalette.Sky, UiPalette.SkyDeep);
        // Threads hang from the card's top edge at mirrored x positions but unequal lengths. Each
        // star's centre is 14 below its thread's end and its radius is 16, so the two overlap
        // without a gap; at x 650 the thread ends at y 146 and the star sits at y 160.
        foreach (var (x, length) in new[] { (150f, 70f), (240f, 40f), (560f, 44f), (650f, 76f) })
        {
            using var thread = new SKPath();
            thread.MoveTo(x, SettleCard.Top);
            thread.LineTo(x, SettleCard.Top + length);
            UiPaint.Stroke(canvas, thread, UiPalette.PaperLight.WithAlpha(200), 3);
            using var star = UiPaint.Star(x, SettleCard.Top + length + 14, 16, 7, 5);
            UiPaint.Fill(canvas, star, UiPalette.Butter, UiPalette.ButterDeep);
        }

        using var rule = new SKPath();
        rule.MoveTo(250, 700);
        rule.LineTo(550, 700);
        UiPaint.Stroke(canvas, rule, UiPalette.PaperEdge, 4, 14);
    }
}
