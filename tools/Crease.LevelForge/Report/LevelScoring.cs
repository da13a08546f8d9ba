using System.Globalization;
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.LevelForge.Geometry;
using Crease.LevelForge.Levels;

namespace Crease.LevelForge.Report;

/// <summary>Measures one level from its file: its orders, its picture and whether each fold can be taken back.</summary>
public static class LevelScoring
{
    private const float GridStep = 0.1f;

    // A tap point must show the latest flap on top even when nudged this far, as the game's solver asks.
    private const float Nudge = 0.01f;

    public static LevelScore Score(LevelDefinition level, string name, int normalIndex)
    {
        var board = FoldBoard.Of(level);
        var lines = board.LineCount;
        var paint = BoardPaint.Of((PaperTemplate)level.Template);
        var reference = level.AcceptedOrders.GetRange(0, lines).ToArray();
        var derived = OrderDerivation.Derive(board, paint, reference);
        var closest = derived.ClosestWrong;
        var undoable = true;
        foreach (var order in derived.Accepted)
        {
            undoable &= EveryFoldTakesBack(board, order.Lines);
        }

        return new LevelScore(
            name,
            normalIndex,
            lines,
            board.PieceCount,
            Depth(board),
            derived.Accepted.Count + derived.PlayableWrong,
            derived.Accepted.Count,
            closest is null ? null : (double)closest.Difference.Cells / derived.AcceptedSpread,
            closest is null ? null : closest.Difference.MotifCells * derived.CellArea,
            OrderDerivation.MotifShare(board, paint, reference),
            SolvedPicture.PokingOut(paint.MainPaper.Polygon, FoldOutcome.Play(board, reference).State) is null,
            undoable,
            Geometry(paint.MainPaper.Polygon, board));
    }

    private static int Depth(FoldBoard board)
    {
        var depth = 0;
        for (var p = 0; p < board.PieceCount; p++)
        {
            var crossed = 0;
            for (var l = 0; l < board.LineCount; l++)
            {
                crossed += board.IsBeyond(l, board.Markers[p]) ? 1 : 0;
            }

            depth = Math.Max(depth, crossed);
        }

        return depth;
    }

    /// <summary>Along <paramref name="order"/> but its last fold: after each fold some point shows one of its flaps on top, so a tap there takes it back.</summary>
    private static bool EveryFoldTakesBack(FoldBoard board, int[] order)
    {
        var state = new FoldModel(board);
        for (var k = 0; k < order.Length - 1; k++)
        {
            state.Fold(order[k]);
            if (!FlapShows(state))
            {
                return false;
            }
        }

        return true;
    }

    private static bool FlapShows(FoldModel state)
    {
        var outlines = TapSearch.PlacedOutlines(state);
        for (var piece = 0; piece < outlines.Length; piece++)
        {
            if (!state.TakesBackLatest(state.LatestLineOf(piece)))
            {
                continue;
            }

            foreach (var point in ConvexPolygon.GridPoints(outlines[piece], GridStep))
            {
                if (OnTop(state, outlines, point, piece)
                    && OnTop(state, outlines, point + new Vector2(Nudge, 0f), piece)
                    && OnTop(state, outlines, point - new Vector2(Nudge, 0f), piece)
                    && OnTop(state, outlines, point + new Vector2(0f, Nudge), piece)
                    && OnTop(state, outlines, point - new Vector2(0f, Nudge), piece))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool OnTop(FoldModel state, Vector2[][] outlines, Vector2 point, int piece) =>
        ConvexPolygon.Contains(outlines[piece], point) && TapSearch.TopmostAt(state, outlines, point) == piece;

    /// <summary>
    /// The areas of the main paper and the pieces as shares of the sheet, with their corner
    /// counts, sorted: turning, mirroring and scaling a sheet leave them as they are.
    /// </summary>
    private static string Geometry(Vector2[] mainPaper, FoldBoard board)
    {
        var parts = new List<(float Area, int Corners)> { (ConvexPolygon.Area(mainPaper), mainPaper.Length) };
        foreach (var outline in board.Outlines)
        {
            parts.Add((ConvexPolygon.Area(outline), outline.Length));
        }

        var total = parts.Sum(part => part.Area);
        var keys = parts.Select(part => string.Create(CultureInfo.InvariantCulture, $"{part.Area / total:F3}x{part.Corners}")).Order(StringComparer.Ordinal);
        return board.LineCount.ToString(CultureInfo.InvariantCulture) + ":" + string.Join(" ", keys);
    }
}
