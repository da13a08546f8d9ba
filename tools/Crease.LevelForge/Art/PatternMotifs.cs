/*
 * Draws one of six motifs as vector paths, chosen by index. Each motif method layers its parts
 * from back to front, mostly through Shape for outlined fills and Line for open strokes, so
 * statement order decides what hides what. Coordinates are absolute within a 400 × 400 square and
 * nothing here scales them, so a different DiyPreview.PatternSize would need a canvas transform or
 * new figures. The background is left untouched and stays as the caller cleared it.
 */
using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>
/// The six DIY patterns on a transparent 400 × 400 square, in their list order: flower, fish,
/// bird, star, leaf and heart. Flat fills with a darker outline of the same hue, kept clear of
/// the square's edges.
/// </summary>
internal static class PatternMotifs
{
    /// <summary>
    /// DiySpriteGenerator writes index i to img{i}.png, so swapping cases changes which motif a
    /// file name holds. An index outside 0 to 5 throws.
    /// </summary>
    public static void Draw(int index, SKCanvas canvas)
    {
        switch (index)
        {
            case 0:
                Flower(canvas);
                break;
            case 1:
                Fish(canvas);
                break;
            case 2:
                Bird(canvas);
                break;
            case 3:
                Star(canvas);
                break;
            case 4:
                Leaf(canvas);
                break;
            case 5:
                Heart(canvas);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, "there are six patterns");
        }
    }

    /// <summary>
    /// Forces full opacity, so a translucent colour has to be built with SKColor directly, as the
    /// heart's shine is.
    /// </summary>
    private static SKColor Rgb(uint rgb) => new(rgb | 0xFF000000u);

    /// <summary>Fills <paramref name="path"/> and rims it in a darker tone.</summary>
    private static void Shape(SKCanvas canvas, SKPath path, SKColor fill, SKColor rim, float rimWidth = 6)
    {
        // One paint serves both passes: it fills by default, then is switched to stroke. The rim
        // is centred on the path, so half its width, 3 pixels at the default 6, extends outside
        // the shape and the other half covers the fill's edge.
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = rimWidth;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = rim;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Strokes without filling, which open paths such as stems and veins need, since a fill would
    /// close them into solid areas.
    /// </summary>
    private static void Line(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = colour };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    private static void Flower(SKCanvas canvas)
    {
        using var stem = new SKPath();
        stem.MoveTo(200, 230);
        stem.QuadTo(190, 310, 204, 372);
        Line(canvas, stem, Rgb(0x6E9A5E), 12);
        using var leaf = new SKPath();
        leaf.MoveTo(198, 318);
        leaf.QuadTo(240, 270, 292, 290);
        leaf.QuadTo(250, 336, 198, 318);
        Shape(canvas, leaf, Rgb(0x8DB878), Rgb(0x6E9A5E), 5);
        using var petal = new SKPath();
        // The petal is defined around the origin, reaching from 22 to 118 units above it, so that
        // it can be turned about the flower's centre.
        petal.AddOval(new SKRect(-38, -118, 38, -22));
        for (var k = 0; k < 6; k++)
        {
            // Save and Restore keep the turns from adding up: petal k stands at exactly k × 60
            // degrees around (200, 160). Petal 0 spans y from 42 to 138.
            canvas.Save();
            canvas.Translate(200, 160);
            canvas.RotateDegrees(k * 60);
            Shape(canvas, petal, Rgb(0xF2A1A0), Rgb(0xD9787A));
            canvas.Restore();
        }

        // Drawn after the petals, this disc of radius 40 hides their inner ends, which begin 22
        // from the centre.
        using var heart = Circle(200, 160, 40);
        Shape(canvas, heart, Rgb(0xF6D47A), Rgb(0xDDAE4E));
    }

    private static void Fish(SKCanvas canvas)
    {
        // The tail goes first because its root at x = 272 lies inside the body, which ends at 300
        // and covers the joint.
        using var tail = new SKPath();
        tail.MoveTo(272, 200);
        tail.QuadTo(320, 150, 366, 118);
        tail.QuadTo(346, 200, 366, 282);
        tail.QuadTo(320, 250, 272, 200);
        tail.Close();
        Shape(canvas, tail, Rgb(0x5FA7B0), Rgb(0x3F8591));
        using var body = new SKPath();
        body.MoveTo(40, 200);
        body.CubicTo(80, 110, 230, 100, 300, 200);
        body.CubicTo(230, 300, 80, 290, 40, 200);
        body.Close();
        Shape(canvas, body, Rgb(0x7DC1C4), Rgb(0x3F8591));
        using var gill = new SKPath();
        gill.MoveTo(122, 158);
        gill.QuadTo(142, 200, 122, 242);
        Line(canvas, gill, Rgb(0x3F8591), 6);
        using var scales = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            // The three arcs start at x = 172, 208 and 244; each MoveTo opens a separate stroke
            // within the one path.
            var x = 172 + i * 36;
            scales.MoveTo(x, 170);
            scales.QuadTo(x + 16, 200, x, 230);
        }

        Line(canvas, scales, Rgb(0x5FA7B0), 5);
        using var eye = Circle(88, 188, 14);
        Shape(canvas, eye, Rgb(0xFFFFFF), Rgb(0x2F5F68), 4);
        // The pupil sits 2 pixels left of the eye's centre, towards the head end.
        using var pupil = Circle(86, 188, 6);
        Shape(canvas, pupil, Rgb(0x2F5F68), Rgb(0x2F5F68), 1);
    }

    private static void Bird(SKCanvas canvas)
    {
        // The legs start at y = 300, above the body's lower edge near 318, so the body drawn later
        // hides their tops. The tail's root at x = 280 is covered likewise.
        using var legs = new SKPath();
        legs.MoveTo(180, 300);
        legs.LineTo(172, 350);
        legs.MoveTo(220, 300);
        legs.LineTo(226, 350);
        Line(canvas, legs, Rgb(0xD8935A), 8);
        using var tail = new SKPath();
        tail.MoveTo(280, 220);
        tail.LineTo(364, 160);
        tail.LineTo(350, 240);
        tail.Close();
        Shape(canvas, tail, Rgb(0x6F95C8), Rgb(0x4C70A3));
        using var body = new SKPath();
        body.AddOval(new SKRect(80, 110, 310, 320));
        Shape(canvas, body, Rgb(0x8DB0DE), Rgb(0x4C70A3));
        using var belly = new SKPath();
        belly.AddOval(new SKRect(112, 200, 250, 310));
        // Rim and fill share a colour, so the belly shows no outline.
        Shape(canvas, belly, Rgb(0xF4EEDF), Rgb(0xF4EEDF), 1);
        using var wing = new SKPath();
        wing.MoveTo(170, 210);
        wing.CubicTo(200, 160, 290, 170, 300, 220);
        wing.CubicTo(260, 260, 200, 260, 170, 210);
        wing.Close();
        Shape(canvas, wing, Rgb(0x6F95C8), Rgb(0x4C70A3), 5);
        using var beak = new SKPath();
        beak.MoveTo(90, 168);
        beak.LineTo(44, 186);
        beak.LineTo(92, 200);
        beak.Close();
        Shape(canvas, beak, Rgb(0xF0B06A), Rgb(0xD8935A), 4);
        using var eye = Circle(132, 168, 9);
        Shape(canvas, eye, Rgb(0x2E3A55), Rgb(0x2E3A55), 1);
    }

    private static void Star(SKCanvas canvas)
    {
        using var star = new SKPath();
        for (var k = 0; k < 10; k++)
        {
            // Even corners lie on the outer radius and odd ones on the inner, 36 degrees apart.
            // Since y grows downwards, −π/2 points up: corner 0 is (200, 42) and corner 1 about
            // (242, 154).
            var radius = k % 2 == 0 ? 170f : 72f;
            var angle = -MathF.PI / 2 + k * MathF.PI / 5;
            // The centre is at 212 rather than 200 because the two lower tips reach just 137.5
            // below it while the top tip reaches 170 above; this evens out the margins.
            var point = new SKPoint(200 + radius * MathF.Cos(angle), 212 + radius * MathF.Sin(angle));
            if (k == 0)
            {
                star.MoveTo(point);
            }
            else
            {
                star.LineTo(point);
            }
        }

        star.Close();
        // The darker star is widened by 10 pixels all round and the lighter one over it by 3,
        // leaving a rounded rim of about 7.
        using var rounded = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 20, StrokeJoin = SKStrokeJoin.Round, Color = Rgb(0xDDAE4E) };
        canvas.DrawPath(star, rounded);
        Shape(canvas, star, Rgb(0xF6D47A), Rgb(0xF6D47A), 6);
    }

    private static void Leaf(SKCanvas canvas)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(96, 320);
        leaf.CubicTo(70, 180, 190, 70, 340, 60);
        leaf.CubicTo(340, 210, 240, 330, 96, 320);
        leaf.Close();
        Shape(canvas, leaf, Rgb(0x9CC486), Rgb(0x6E9A5E));
        using var veins = new SKPath();
        // The midrib begins at (60, 356), outside the blade, so its first stretch serves as the
        // stalk.
        veins.MoveTo(60, 356);
        veins.QuadTo(190, 230, 318, 84);
        for (var i = 0; i < 4; i++)
        {
            // Side veins branch at t = 0.25, 0.42, 0.59 and 0.76 along a straight line that stays
            // within a few pixels of the curved midrib. The first pair leaves (151.5, 261) for
            // (121.5, 213) and (197.5, 283); later pairs are shorter, following the narrowing tip.
            var t = 0.25f + i * 0.17f;
            var x = 96 + (318 - 96) * t;
            var y = 320 + (84 - 320) * t;
            veins.MoveTo(x, y);
            veins.LineTo(x - 30 + i * 4, y - 48 + i * 6);
            veins.MoveTo(x, y);
            veins.LineTo(x + 46 - i * 6, y + 22 - i * 3);
        }

        Line(canvas, veins, Rgb(0x6E9A5E), 6);
    }

    private static void Heart(SKCanvas canvas)
    {
        using var heart = new SKPath();
        // The outline runs from the notch down the left side to the point at (200, 350) and back
        // up the right. Its points mirror about x = 200, so the x values of a pair add up to 400,
        // as 52 and 348 do; moving one means moving its partner.
        heart.MoveTo(200, 130);
        heart.CubicTo(170, 60, 50, 70, 52, 170);
        heart.CubicTo(54, 250, 150, 300, 200, 350);
        heart.CubicTo(250, 300, 346, 250, 348, 170);
        heart.CubicTo(350, 70, 230, 60, 200, 130);
        heart.Close();
        Shape(canvas, heart, Rgb(0xE98A92), Rgb(0xC96670));
        using var shine = new SKPath();
        shine.MoveTo(96, 160);
        shine.QuadTo(104, 122, 138, 114);
        Line(canvas, shine, new SKColor(255, 255, 255, 150), 10);
    }
}
