using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.LevelForge.Geometry;
using Crease.LevelForge.Motifs;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Gives each layer of the folded stack the parts of the motif that show on it: a piece gets what
/// lies on it where it ends up and is not covered by a piece folded later, carried back to where
/// the piece lies unfolded; the main paper gets what no piece covers.
/// </summary>
public static class PictureCutter
{
    public static BoardPaint Paint(FoldBoard board, CutSheet sheet, FoldOutcome reference, Motif motif, MotifPlacement placement, PaperPalette palette)
    {
        var shapes = new List<(Vector2[] Polygon, Color Color)>();
        foreach (var shape in motif.Shapes)
        {
            shapes.Add((placement.ToWorld(shape), ToColor(shape.Color)));
        }

        var placed = new Vector2[board.PieceCount][];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = reference.State.PlacedOutline(i);
        }

        var pieces = new PaintedPiece[board.PieceCount];
        for (var i = 0; i < pieces.Length; i++)
        {
            var above = new List<IReadOnlyList<Vector2>>();
            for (var j = 0; j < placed.Length; j++)
            {
                if (reference.State.DrawingOrderOf(j) > reference.State.DrawingOrderOf(i))
                {
                    above.Add(placed[j]);
                }
            }

            var patterns = new List<PaintedShape>();
            var grays = new List<PaintedShape>();
            foreach (var (polygon, color) in shapes)
            {
                foreach (var part in Visible(polygon, placed[i], above))
                {
                    var unfolded = SheetCutter.Round(Unplace(part, reference, i));
                    if (!Drawable(unfolded))
                    {
                        continue;
                    }

                    patterns.Add(new PaintedShape(unfolded, color));
                    grays.Add(new PaintedShape(unfolded, Gray(color)));
                }
            }

            pieces[i] = new PaintedPiece(palette.Front, palette.Back, patterns, grays);
        }

        var centre = new List<PaintedShape>();
        foreach (var (polygon, color) in shapes)
        {
            foreach (var part in Visible(polygon, sheet.MainPaper, placed))
            {
                var rounded = SheetCutter.Round(part);
                if (Drawable(rounded))
                {
                    centre.Add(new PaintedShape(rounded, color));
                }
            }
        }

        return new BoardPaint(new PaintedShape(sheet.MainPaper, palette.Main), centre, pieces);
    }

    /// <summary>The grey twin of a pattern colour: its lightness, squeezed into a pale band that reads on the front.</summary>
    public static Color Gray(Color color)
    {
        var lightness = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        var g = Quantise(0.58f + 0.28f * lightness);
        return new Color(g, Quantise(g * 0.985f), Quantise(g * 0.96f), 1f);
    }

    private static List<Vector2[]> Visible(Vector2[] shape, Vector2[] layer, IEnumerable<IReadOnlyList<Vector2>> covers)
    {
        var on = ConvexPolygon.Intersect(shape, layer);
        return on.Length == 0 ? [] : ConvexPolygon.SubtractAll([on], covers);
    }

    /// <summary>A polygon where piece <paramref name="piece"/> ends up, carried back to where the piece lies unfolded.</summary>
    private static Vector2[] Unplace(Vector2[] polygon, FoldOutcome outcome, int piece)
    {
        var result = new Vector2[polygon.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = outcome.State.Unplace(piece, polygon[i]);
        }

        return result;
    }

    // Thinner than this (area over perimeter, world units) a part is a sliver that rounding can fold onto itself.
    private const float SliverThickness = 0.004f;

    /// <summary>Still a proper convex polygon once rounded, and not a sliver nobody could see.</summary>
    private static bool Drawable(Vector2[] polygon)
    {
        if (polygon.Length < 3)
        {
            return false;
        }

        var perimeter = 0f;
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var c = polygon[(i + 2) % polygon.Length];
            perimeter += Vector2.Distance(a, b);
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            var turn = Math.Sign(cross);
            if (turn == 0 || (sign != 0 && turn != sign))
            {
                return false;
            }

            sign = turn;
        }

        return ConvexPolygon.Area(polygon) / perimeter > SliverThickness;
    }

    private static Color ToColor(SkiaSharp.SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1f);

    private static float Quantise(float value) => MathF.Round(Math.Clamp(value, 0f, 1f) * 255f) / 255f;
}
