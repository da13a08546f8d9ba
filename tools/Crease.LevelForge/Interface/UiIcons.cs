/*
 * Paints interface glyphs as vector strokes and fills. Draw maps a 100 × 100 design grid onto the
 * caller's box, prepares the paints and one path, and then a switch paints the chosen icon; Poly
 * and Gear fill the path for it. DrawLock paints the lock through Draw and adds a keyhole in box
 * coordinates. Paints and path are created anew for each call, so a case may change them freely
 * without affecting the next icon.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// Draws a glyph into a square box: designed on a 100 × 100 grid with round strokes, so every
/// icon has the same weight and soft ends whatever size it is drawn at.
/// </summary>
internal static class UiIcons
{
    /// <summary>
    /// Stroke width in grid units, not pixels: in a 44 px box it comes out at about 4 px.
    /// </summary>
    public const float Weight = 9f;

    public static void Draw(SKCanvas canvas, UiIcon icon, SKRect box, SKColor ink)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        // Width and height scale separately, so a box that is not square stretches the glyph and
        // makes its strokes uneven.
        canvas.Scale(box.Width / 100f, box.Height / 100f);
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Weight,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ink,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = ink };
        // Fills and strokes at once: the 7.2 unit stroke rounds the corners of a solid shape and
        // grows it by 3.6 units on each side.
        using var solid = new SKPaint { IsAntialias = true, Color = ink, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = Weight * 0.8f, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        switch (icon)
        {
            case UiIcon.Play:
                Poly(path, true, 38, 26, 74, 50, 38, 74);
                canvas.DrawPath(path, solid);
                break;
            case UiIcon.Next:
                Poly(path, true, 28, 28, 60, 50, 28, 72);
                canvas.DrawPath(path, solid);
                canvas.DrawLine(74, 28, 74, 72, line);
                break;
            case UiIcon.Home:
                Poly(path, false, 16, 50, 50, 20, 84, 50);
                canvas.DrawPath(path, line);
                // The path is shared within the call, so it is emptied after the roof; otherwise
                // the roof would be painted again with the walls.
                path.Reset();
                Poly(path, false, 27, 44, 27, 80, 73, 80, 73, 44);
                canvas.DrawPath(path, line);
                canvas.DrawRoundRect(SKRect.Create(43, 58, 14, 22), 5, 5, fill);
                break;
            case UiIcon.Back:
                canvas.DrawLine(76, 50, 28, 50, line);
                Poly(path, false, 48, 28, 26, 50, 48, 72);
                canvas.DrawPath(path, line);
                break;
            case UiIcon.Close:
                canvas.DrawLine(32, 32, 68, 68, line);
                canvas.DrawLine(68, 32, 32, 68, line);
                break;
            case UiIcon.Hint:
                // The bulb is symmetrical about x = 50: up the left side to the top at (50, 16)
                // and down the right, closing across a neck 20 units wide.
                path.MoveTo(40, 66);
                path.CubicTo(40, 56, 27, 52, 27, 39);
                path.CubicTo(27, 26, 38, 16, 50, 16);
                path.CubicTo(62, 16, 73, 26, 73, 39);
                path.CubicTo(73, 52, 60, 56, 60, 66);
                path.Close();
                canvas.DrawPath(path, line);
                canvas.DrawLine(41, 78, 59, 78, line);
                canvas.DrawLine(45, 88, 55, 88, line);
                // Thinned only now, after the outline and the base lines, for the small highlight
                // at the upper left.
                line.StrokeWidth = Weight * 0.6f;
                canvas.DrawArc(SKRect.Create(38, 26, 24, 24), 200, 70, false, line);
                break;
            case UiIcon.Restart:
                // Skia measures angles clockwise from the right. The arc starts at -60° and sweeps
                // 290°, leaving a gap of 70° at the top.
                canvas.DrawArc(SKRect.Create(22, 22, 56, 56), -60, 290, false, line);
                Poly(path, true, 60, 14, 78, 26, 60, 38);
                // The arc starts at about (64, 26), 28 units from the centre, so the arrowhead is
                // tilted about that very point and stays on the line.
                path.Transform(SKMatrix.CreateRotationDegrees(8, 64, 26));
                canvas.DrawPath(path, solid);
                break;
            case UiIcon.Share:
                // The tray's top edge is left open between x 36 and 64 to let the arrow's shaft
                // through.
                Poly(path, false, 36, 44, 24, 44, 24, 84, 76, 84, 76, 44, 64, 44);
                canvas.DrawPath(path, line);
                canvas.DrawLine(50, 62, 50, 18, line);
                path.Reset();
                Poly(path, false, 36, 30, 50, 16, 64, 30);
                canvas.DrawPath(path, line);
                break;
            case UiIcon.Video:
                canvas.DrawRoundRect(SKRect.Create(14, 26, 72, 48), 10, 10, line);
                Poly(path, true, 43, 39, 60, 50, 43, 61);
                canvas.DrawPath(path, solid);
                fill.Color = ink;
                // Gives x = 26, 42, 58 and 74. These steps are exact in float, so the last column
                // is reached; each has a dot above and below the frame.
                for (var x = 26f; x <= 74; x += 16)
                {
                    canvas.DrawCircle(x, 16, 4, fill);
                    canvas.DrawCircle(x, 84, 4, fill);
                }

                break;
            case UiIcon.Special:
                // The centre is at y 53 because a five-pointed star reaches less far down than up:
                // its top is at 15 and its lower points near 84, which puts the middle close to
                // 50.
                using (var star = UiPaint.Star(50, 53, 38, 17, 5))
                {
                    solid.StrokeWidth = Weight;
                    canvas.DrawPath(star, solid);
                }

                break;
            case UiIcon.Backgrounds:
                canvas.DrawRoundRect(SKRect.Create(14, 22, 72, 58), 8, 8, line);
                Poly(path, false, 22, 72, 40, 52, 54, 64, 64, 56, 78, 72);
                canvas.DrawPath(path, line);
                canvas.DrawCircle(62, 39, 7, fill);
                break;
            case UiIcon.Collection:
                for (var i = 0; i < 4; i++)
                {
                    // The remainder picks the column and i < 2 the row, so i = 2 is the lower left
                    // cell at (18, 54).
                    canvas.DrawRoundRect(SKRect.Create(i % 2 == 0 ? 18 : 54, i < 2 ? 18 : 54, 28, 28), 7, 7, line);
                }

                break;
            case UiIcon.Diy:
                // The blades cross, so each runs to the finger ring on the side opposite its tip.
                canvas.DrawLine(38, 62, 70, 18, line);
                canvas.DrawLine(62, 62, 30, 18, line);
                canvas.DrawCircle(32, 72, 11, line);
                canvas.DrawCircle(68, 72, 11, line);
                break;
            case UiIcon.History:
                canvas.DrawCircle(50, 50, 33, line);
                // Both clock hands are one line bent at the centre, which gives them a round join
                // there.
                Poly(path, false, 50, 30, 50, 50, 64, 60);
                canvas.DrawPath(path, line);
                break;
            case UiIcon.Finish:
                Poly(path, false, 24, 52, 43, 71, 77, 32);
                // Must be set before the path is painted, as the width is read at that moment.
                line.StrokeWidth = Weight * 1.25f;
                canvas.DrawPath(path, line);
                break;
            case UiIcon.Settings:
                Gear(path);
                canvas.DrawPath(path, line);
                canvas.DrawCircle(50, 50, 10, line);
                break;
            case UiIcon.Add:
                line.StrokeWidth = Weight * 1.2f;
                canvas.DrawLine(50, 26, 50, 74, line);
                canvas.DrawLine(26, 50, 74, 50, line);
                break;
            case UiIcon.Paper:
                Poly(path, true, 26, 16, 58, 16, 74, 32, 74, 84, 26, 84);
                canvas.DrawPath(path, line);
                path.Reset();
                Poly(path, false, 58, 16, 58, 32, 74, 32);
                canvas.DrawPath(path, line);
                canvas.DrawLine(38, 54, 62, 54, line);
                canvas.DrawLine(38, 70, 54, 70, line);
                break;
            case UiIcon.Pattern:
                for (var i = 0; i < 5; i++)
                {
                    // Starts at the top and steps by 72°. Neighbouring centres are about 24.7
                    // units apart, less than two radii (26), so the petals overlap slightly.
                    var angle = -MathF.PI / 2 + i * MathF.Tau / 5;
                    canvas.DrawCircle(50 + 21 * MathF.Cos(angle), 50 + 21 * MathF.Sin(angle), 13, line);
                }

                canvas.DrawCircle(50, 50, 7, fill);
                break;
            case UiIcon.Lock:
                // The upper half of an ellipse, ending at (32, 36) and (68, 36). The two lines
                // carry the shackle on to y 46, inside the body that starts at 44, so no gap
                // shows.
                canvas.DrawArc(SKRect.Create(32, 14, 36, 44), 180, 180, false, line);
                canvas.DrawLine(32, 36, 32, 46, line);
                canvas.DrawLine(68, 36, 68, 46, line);
                canvas.DrawRoundRect(SKRect.Create(20, 44, 60, 44), 10, 10, fill);
                break;
            case UiIcon.Question:
                line.StrokeWidth = Weight * 1.3f;
                path.MoveTo(32, 36);
                path.CubicTo(32, 22, 42, 15, 51, 15);
                path.CubicTo(62, 15, 70, 23, 70, 33);
                // The curve ends at y 64; with its wide stroke it reaches about 70, clear of the
                // dot, whose top is at 75.5.
                path.CubicTo(70, 46, 51, 48, 51, 64);
                canvas.DrawPath(path, line);
                canvas.DrawCircle(51, 83, 7.5f, fill);
                break;
            case UiIcon.Music:
                // Two beamed quavers.
                canvas.DrawLine(42, 70, 42, 26, line);
                canvas.DrawLine(76, 62, 76, 18, line);
                line.StrokeWidth = Weight * 1.4f;
                canvas.DrawLine(42, 24, 76, 16, line);
                // The size gives radii, not a full width: the head reaches x 44 and so overlaps
                // its stem at 42.
                canvas.DrawOval(new SKPoint(32, 72), new SKSize(12, 9.5f), fill);
                canvas.DrawOval(new SKPoint(66, 64), new SKSize(12, 9.5f), fill);
                break;
            case UiIcon.Sound:
                Poly(path, true, 16, 40, 32, 40, 50, 22, 50, 78, 32, 60, 16, 60);
                canvas.DrawPath(path, solid);
                // Both sound waves are centred on (54, 50), with radii 16 and 32, and span 50°
                // either side of the horizontal.
                canvas.DrawArc(SKRect.Create(38, 34, 32, 32), -50, 100, false, line);
                canvas.DrawArc(SKRect.Create(22, 18, 64, 64), -50, 100, false, line);
                break;
            case UiIcon.FullScreen:
                // Each entry is a corner and the signs that point inwards from it. The first gives
                // (18, 40), (18, 18), (40, 18): two arms of 22 units.
                foreach (var (x, y, dx, dy) in new[] { (18f, 18f, 1f, 1f), (82f, 18f, -1f, 1f), (82f, 82f, -1f, -1f), (18f, 82f, 1f, -1f) })
                {
                    path.Reset();
                    Poly(path, false, x, y + 22 * dy, x, y, x + 22 * dx, y);
                    canvas.DrawPath(path, line);
                }

                break;
            case UiIcon.Language:
                // A globe: its rim, a meridian and the equator, in a lighter line so they stay apart.
                line.StrokeWidth = Weight * 0.75f;
                canvas.DrawCircle(50, 50, 34, line);
                // With radii 14 and 34 the meridian is as tall as the rim and touches it at top
                // and bottom.
                canvas.DrawOval(new SKPoint(50, 50), new SKSize(14, 34), line);
                canvas.DrawLine(16, 50, 84, 50, line);
                break;
            default:
                // Reached by a value without a case, so a new UiIcon member needs its own case
                // here before it can be painted.
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "no such glyph");
        }

        canvas.Restore();
    }

    /// <summary>Cut-out locks for the slot frames: the glyph in <paramref name="ink"/> with its keyhole in <paramref name="hole"/>.</summary>
    public static void DrawLock(SKCanvas canvas, SKRect box, SKColor ink, SKColor hole)
    {
        // Must come first, since the keyhole is painted on top of the lock's body.
        Draw(canvas, UiIcon.Lock, box, ink);
        // Draw has restored the canvas, so the grid units are converted by hand here. The scale
        // comes from the width alone, which calls for a square box; 44 px gives 0.44, and the
        // keyhole's circle a radius of 2.64 px.
        var s = box.Width / 100f;
        using var paint = new SKPaint { IsAntialias = true, Color = hole };
        canvas.DrawCircle(box.Left + 50 * s, box.Top + 62 * s, 6 * s, paint);
        canvas.DrawRoundRect(SKRect.Create(box.Left + 47 * s, box.Top + 62 * s, 6 * s, 14 * s), 3 * s, 3 * s, paint);
    }

    /// <summary>
    /// Adds one contour to the path without clearing it. The numbers are x, y pairs and need at
    /// least one pair; an odd count runs past the end of the array and throws.
    /// </summary>
    private static void Poly(SKPath path, bool close, params float[] xy)
    {
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        if (close)
        {
            path.Close();
        }
    }

    private static void Gear(SKPath path)
    {
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four points make one tooth and one gap: two on the outer radius of 36, then two on
            // the inner radius of 27.
            var radius = (i % 4) is 0 or 1 ? 36f : 27f;
            // The 32 points are 11.25° apart. The half step back puts the first two at about -5.6°
            // and 5.6°, so a tooth is centred on the right-hand axis and the gear sits straight.
            var angle = (i - 0.5f) * MathF.Tau / (teeth * 4);
            var point = new SKPoint(50 + radius * MathF.Cos(angle), 50 + radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
    }
}
