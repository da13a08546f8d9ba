using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Geometry;
using Crease.Platform.Content;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Cuts a recipe's convex sheet along its lines. Every cell of the cut is convex; the one holding
/// the centre is the main paper, the others are the pieces, ordered by angle around the centre.
/// A piece's marker is the point nearest its centroid that the side test reads right: its segment
/// to the centre crosses exactly the lines between the piece and the main paper.
/// </summary>
public static class SheetCutter
{
    private const int Decimals = 3;
    private const float MarkerStep = 0.05f;

    public static CutSheet Cut(LevelRecipe recipe, string file)
    {
        var lines = new CutLinePoints[recipe.Lines.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = Span(recipe.Sheet, recipe.Lines[i]) ?? throw new ContentException(file, $"{recipe.Name}: line {i} misses the sheet");
        }

        var cells = new List<Vector2[]> { recipe.Sheet };
        foreach (var line in recipe.Lines)
        {
            var next = new List<Vector2[]>();
            foreach (var cell in cells)
            {
                Keep(next, ConvexPolygon.ClipLeft(cell, line.A, line.B));
                Keep(next, ConvexPolygon.ClipLeft(cell, line.B, line.A));
            }

            cells = next;
        }

        var main = cells.FindIndex(cell => ConvexPolygon.Contains(cell, recipe.Centre));
        if (main < 0)
        {
            throw new ContentException(file, $"{recipe.Name}: the centre lies on a cut line");
        }

        var mainPaper = Round(cells[main]);
        cells.RemoveAt(main);
        cells.Sort((a, b) => Angle(a, recipe.Centre).CompareTo(Angle(b, recipe.Centre)));
        var pieces = new Vector2[cells.Count][];
        var markers = new Vector2[cells.Count];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = Round(cells[i]);
            markers[i] = Marker(pieces[i], recipe, lines) ?? throw new ContentException(file, $"{recipe.Name}: piece {i} has no point whose segment to the centre crosses exactly the lines that cut it off");
        }

        return new CutSheet(lines, mainPaper, pieces, markers);
    }

    /// <summary>Where the whole line crosses the sheet's outline, ends rounded; null when it misses.</summary>
    private static CutLinePoints? Span(Vector2[] sheet, RecipeLine line)
    {
        var direction = Vector2.Normalize(line.B - line.A);
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < sheet.Length; i++)
        {
            var p = sheet[i];
            var q = sheet[(i + 1) % sheet.Length];
            var edge = q - p;
            var denominator = Cross(direction, edge);
            if (MathF.Abs(denominator) < 1e-9f)
            {
                continue;
            }

            var t = Cross(p - line.A, edge) / denominator;
            var u = Cross(p - line.A, direction) / denominator;
            if (u >= -1e-5f && u <= 1f + 1e-5f)
            {
                low = MathF.Min(low, t);
                high = MathF.Max(high, t);
            }
        }

        if (high - low < 0.1f)
        {
            return null;
        }

        var start = Round(line.A + direction * low);
        var end = Round(line.A + direction * high);
        return new CutLinePoints(new Vector3(start, 0f), new Vector3(end, 0f));
    }

    private static Vector2? Marker(Vector2[] piece, LevelRecipe recipe, CutLinePoints[] lines)
    {
        var centroid = Round(ConvexPolygon.Centroid(piece));
        if (Reads(centroid, piece, recipe, lines))
        {
            return centroid;
        }

        // Rings of growing radius around the centroid, the first point that reads right.
        for (var ring = 1; ring < 40; ring++)
        {
            for (var step = 0; step < 8 * ring; step++)
            {
                var angle = MathF.PI * 2f * step / (8 * ring);
                var point = Round(centroid + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (ring * MarkerStep));
                if (Reads(point, piece, recipe, lines))
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>Inside the piece, away from its edges, and the side test sees exactly the lines between it and the centre.</summary>
    private static bool Reads(Vector2 point, Vector2[] piece, LevelRecipe recipe, CutLinePoints[] lines)
    {
        if (!ConvexPolygon.Contains(piece, point) || EdgeDistance(piece, point) < 0.07f)
        {
            return false;
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var apart = Side(recipe.Lines[i], point) != Side(recipe.Lines[i], recipe.Centre);
            if (FoldBoard.Separates(lines[i], recipe.Centre, point) != apart)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Side(RecipeLine line, Vector2 point) => Cross(line.B - line.A, point - line.A) > 0f;

    private static float EdgeDistance(Vector2[] polygon, Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var t = Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(point, a + (b - a) * t));
        }

        return best;
    }

    private static float Angle(Vector2[] cell, Vector2 centre)
    {
        var offset = ConvexPolygon.Centroid(cell) - centre;
        var angle = MathF.Atan2(offset.Y, offset.X);
        return angle < -1e-4f ? angle + 2f * MathF.PI : angle;
    }

    private static void Keep(List<Vector2[]> cells, Vector2[] cell)
    {
        if (cell.Length >= 3 && ConvexPolygon.Area(cell) > 0.01f)
        {
            cells.Add(cell);
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    public static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, Decimals), MathF.Round(point.Y, Decimals));

    /// <summary>The polygon with its corners rounded as the level files write them; corners that rounding merges are kept once.</summary>
    public static Vector2[] Round(Vector2[] polygon)
    {
        var rounded = new List<Vector2>(polygon.Length);
        foreach (var corner in polygon)
        {
            var point = Round(corner);
            if (rounded.Count == 0 || rounded[^1] != point)
            {
                rounded.Add(point);
            }
        }

        while (rounded.Count > 1 && rounded[0] == rounded[^1])
        {
            rounded.RemoveAt(rounded.Count - 1);
        }

        return rounded.ToArray();
    }
}
