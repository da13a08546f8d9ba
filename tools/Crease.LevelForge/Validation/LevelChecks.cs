using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;

namespace Crease.LevelForge.Validation;

/// <summary>
/// The rules a loaded level must meet beyond what reading it checks: whole, repeat-free accepted
/// orders that the phases let through, every fold turning a piece, and a hint that finds the paper.
/// </summary>
internal static class LevelChecks
{
    // From this normal level on, some complete order must lose.
    private const int FirstOrderedNormalLevel = 3;

    /// <summary>Checks one level; <paramref name="normalIndex"/> is its place among the normal levels, −1 for a special level.</summary>
    public static void Check(ContentReport report, string file, int catalogueIndex, int normalIndex, LevelDefinition level)
    {
        var lineCount = level.LineStarts.Count;
        var orders = level.AcceptedOrders;
        var blocks = orders.Count / lineCount;
        var rest = orders.Count % lineCount;
        if (blocks == 0)
        {
            var message = orders.Count == 0
                ? "lists no accepted order: every order wins and the hint has no order to show"
                : $"the accepted orders are one short block of {orders.Count} of {lineCount} entries: it fixes only the first {orders.Count} fold(s) and the hint cannot show a whole order";
            if (catalogueIndex == 0)
            {
                report.Error(file, message + "; the first level's hint runs on its own and needs a whole order");
            }
            else
            {
                report.Warning(file, message);
            }
        }
        else if (rest > 0)
        {
            report.Error(file, $"the accepted orders end with a short block of {rest} entries after {blocks} whole one(s); a history reaching it would be judged on those entries alone");
        }

        var board = FoldBoard.Of(level);
        var sound = MarkersRead(report, file, board);
        for (var b = 0; b < blocks; b++)
        {
            if (RepeatedLine(orders, b * lineCount, lineCount) is { } repeated)
            {
                report.Error(file, $"accepted order {b + 1} repeats line {repeated}");
                sound = false;
                continue;
            }

            sound &= Replay(report, file, level, board, b, hint: b == 0);
        }

        if (sound && blocks > 0 && rest == 0)
        {
            CheckDerivedOrders(report, file, normalIndex, level, board);
        }
    }

    /// <summary>The listed orders must be exactly those whose folded stack shows the first order's picture, set apart from every other playable order by a visible margin.</summary>
    private static void CheckDerivedOrders(ContentReport report, string file, int normalIndex, LevelDefinition level, FoldBoard board)
    {
        var derived = OrderDerivation.Derive(board, BoardPaint.Of((PaperTemplate)level.Template), level.AcceptedOrders.GetRange(0, board.LineCount));
        var listed = level.AcceptedOrders;
        var found = derived.Flattened();
        if (!listed.SequenceEqual(found))
        {
            report.Error(file, $"lists {listed.Count / board.LineCount} accepted order(s) [{string.Join(", ", listed)}], but folding every order shows the first one's picture for {derived.Accepted.Count}: [{string.Join(", ", found)}]");
        }

        if (normalIndex >= FirstOrderedNormalLevel && derived.Rejected.Count == 0)
        {
            report.Error(file, $"every order of normal level {normalIndex + 1} shows the same picture: from normal level {FirstOrderedNormalLevel + 1} on, the order must matter");
        }

        if (derived.MarginProblem() is { } problem)
        {
            report.Error(file, problem);
        }
    }

    /// <summary>Each marker's segment to the centre must cross exactly the lines that have the marker and the centre on opposite sides.</summary>
    private static bool MarkersRead(ContentReport report, string file, FoldBoard board)
    {
        var sound = true;
        for (var p = 0; p < board.PieceCount; p++)
        {
            var marker = board.Markers[p];
            for (var i = 0; i < board.LineCount; i++)
            {
                var apart = Side(board.Lines[i], marker) != Side(board.Lines[i], board.Centre);
                if (board.IsBeyond(i, marker) != apart)
                {
                    report.Error(file, apart
                        ? $"piece {p}: the side test misses line {i}, which lies between the marker and the centre"
                        : $"piece {p}: the side test crosses line {i}, which does not lie between the marker and the centre");
                    sound = false;
                }
            }
        }

        return sound;
    }

    private static bool Side(CutLinePoints line, Vector2 point)
    {
        var direction = line.Point1XY - line.Point0XY;
        var offset = point - line.Point0XY;
        return direction.X * offset.Y - direction.Y * offset.X > 0f;
    }

    /// <summary>Folds one accepted order with the game's fold model, checking each fold's phase, hint and pieces.</summary>
    private static bool Replay(ContentReport report, string file, LevelDefinition level, FoldBoard board, int block, bool hint)
    {
        var sound = true;
        var state = new FoldModel(board);
        for (var fold = 0; fold < board.LineCount; fold++)
        {
            var line = level.AcceptedOrders[block * board.LineCount + fold];

            // Phases count the folds of the order, those that turned nothing too.
            if (!board.PhaseAllows(line, fold))
            {
                var phase = board.PhaseAfter(fold);
                report.Error(file, $"accepted order {block + 1}, fold {fold + 1}: line {line} is held back by the fold phases (phase {phase} lets only lines below {board.Phases[phase]} fold)");
                sound = false;
            }

            if (hint && HintProbe.Target(board.Lines[line], board.Centre, point => Covers(state, point)) is null)
            {
                report.Error(file, $"line {line} (fold {fold + 1} of the first accepted order): every hint probe misses the paper, so the hint cannot point at a piece");
            }

            if (state.Fold(line).Count == 0)
            {
                report.Error(file, $"accepted order {block + 1}, fold {fold + 1} (line {line}) moves no piece: no marker lies beyond the line at that point");
                sound = false;
            }
        }

        return sound;
    }

    /// <summary>Whether a point query at <paramref name="point"/> would hit a piece where it lies in <paramref name="state"/>.</summary>
    private static bool Covers(FoldModel state, Vector2 point)
    {
        for (var i = 0; i < state.Board.PieceCount; i++)
        {
            if (Contains(state.PlacedOutline(i), point))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static int? RepeatedLine(List<int> orders, int start, int length)
    {
        for (var i = start + 1; i < start + length; i++)
        {
            for (var j = start; j < i; j++)
            {
                if (orders[i] == orders[j])
                {
                    return orders[i];
                }
            }
        }

        return null;
    }
}
