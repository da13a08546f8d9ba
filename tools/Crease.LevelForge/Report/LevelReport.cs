using System.Globalization;
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.LevelForge.Geometry;
using Crease.LevelForge.Validation;
using Crease.Platform.Content;

namespace Crease.LevelForge.Report;

/// <summary>
/// One row of measures per level of a content folder, and the puzzle rules they are held to: every
/// fold of the reference order can be taken back by tapping its flap; from the eleventh normal level
/// on the order matters by at least 1.5 bits; a playable wrong order differs at least three times
/// as much as any accepted one.
/// </summary>
public static class LevelReport
{
    public const double MinimumBits = 1.5;
    public const double MinimumMargin = 3;
    public const int FreeNormalLevels = 10;

    private const float GridStep = 0.1f;

    public static List<LevelScore> Score(string contentFolder)
    {
        var catalogue = LevelCatalogue.Load(new ResourceStore(contentFolder));
        var special = SpecialLevelTable.CatalogueIndices();
        var scores = new LevelScore[catalogue.Levels.Count];
        var normalIndex = new int[scores.Length];
        for (int i = 0, normal = 0; i < scores.Length; i++)
        {
            normalIndex[i] = special.Contains(i) ? -1 : normal++;
        }

        Parallel.For(0, scores.Length, i => scores[i] = Score(catalogue.Levels[i], i, normalIndex[i]));
        return [.. scores];
    }

    /// <summary>The rules a score breaks, one line each; none when it keeps them all.</summary>
    public static IEnumerable<string> Broken(LevelScore score)
    {
        if (score.UndoableFolds < score.Lines - 1)
        {
            yield return $"{score.Name}: only {score.UndoableFolds} of the first {score.Lines - 1} folds of its reference order are taken back by a tap on their flap";
        }

        if (score.NormalIndex >= FreeNormalLevels && score.Bits < MinimumBits)
        {
            yield return $"{score.Name}: the order matters by {Number(score.Bits)} bits, under {Number(MinimumBits)}";
        }

        if (score.Margin is { } margin && margin < MinimumMargin)
        {
            yield return $"{score.Name}: the closest playable wrong order differs only {Number(margin)} times as much as an accepted one";
        }
    }

    public static int Run(string contentFolder, TextWriter stdout)
    {
        var scores = Score(contentFolder);
        stdout.WriteLine("level      normal lines pieces depth playable accepted  bits  margin undo");
        var broken = new List<string>();
        foreach (var score in scores)
        {
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{score.Name,-10} {(score.NormalIndex < 0 ? "special" : (score.NormalIndex + 1).ToString(CultureInfo.InvariantCulture)),6} {score.Lines,5} {score.Pieces,6} {score.Depth,5} {score.Playable,8} {score.Accepted,8} {score.Bits,5:F1} {(score.Margin is { } m ? m.ToString("F1", CultureInfo.InvariantCulture) : "-"),7} {score.UndoableFolds}/{Math.Max(0, score.Lines - 1)}"));
            broken.AddRange(Broken(score));
        }

        foreach (var line in broken)
        {
            stdout.WriteLine("broken: " + line);
        }

        stdout.WriteLine($"{scores.Count} levels, {broken.Count} broken rule(s)");
        return broken.Count == 0 ? 0 : 1;
    }

    private static LevelScore Score(LevelDefinition level, int catalogueIndex, int normalIndex)
    {
        var board = FoldBoard.Of(level);
        var lines = board.LineCount;
        var derived = OrderDerivation.Derive(board, BoardPaint.Of((PaperTemplate)level.Template), level.AcceptedOrders.GetRange(0, lines));
        var closestWrong = int.MaxValue;
        var playableWrong = 0;
        for (var i = 0; i < derived.Rejected.Count; i++)
        {
            if (TapSearch.Playable(board, derived.Rejected[i]))
            {
                playableWrong++;
                closestWrong = Math.Min(closestWrong, derived.RejectedMismatches[i]);
            }
        }

        var reference = level.AcceptedOrders.GetRange(0, lines).ToArray();
        var acceptedSpread = derived.AcceptedMismatches.Count == 0 ? 0 : derived.AcceptedMismatches.Max();
        double? margin = playableWrong == 0 ? null : (double)closestWrong / Math.Max(1, acceptedSpread);
        return new LevelScore(
            // Catalogue entry n is the file level-n, counted from 1.
            "level-" + (catalogueIndex + 1).ToString("000", CultureInfo.InvariantCulture),
            normalIndex,
            lines,
            board.PieceCount,
            Depth(board),
            derived.Accepted.Count + playableWrong,
            derived.Accepted.Count,
            margin,
            UndoableFolds(board, reference));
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

    /// <summary>Along <paramref name="order"/> but its last fold: folds after which some point with the latest flap on top picks no line, so a tap there takes the fold back.</summary>
    private static int UndoableFolds(FoldBoard board, int[] order)
    {
        var state = new FoldModel(board);
        var undoable = 0;
        for (var k = 0; k < order.Length - 1; k++)
        {
            state.Fold(order[k]);
            if (FlapTakesBack(state))
            {
                undoable++;
            }
        }

        return undoable;
    }

    private static bool FlapTakesBack(FoldModel state)
    {
        for (var piece = 0; piece < state.Board.PieceCount; piece++)
        {
            if (state.LatestLineOf(piece) != state.LatestFold)
            {
                continue;
            }

            var outline = state.PlacedOutline(piece);
            foreach (var point in ConvexPolygon.GridPoints(outline, GridStep))
            {
                if (ConvexPolygon.Contains(outline, point) && state.LinePickedAt(point) < 0 && TopmostAt(state, point) == piece)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The piece drawn on top at a point, as the scene orders hits: highest drawing order, then later piece.
    private static int TopmostAt(FoldModel state, Vector2 point)
    {
        var topmost = -1;
        for (var i = 0; i < state.Board.PieceCount; i++)
        {
            if (ConvexPolygon.Contains(state.PlacedOutline(i), point)
                && (topmost < 0 || state.DrawingOrderOf(i) >= state.DrawingOrderOf(topmost)))
            {
                topmost = i;
            }
        }

        return topmost;
    }

    private static string Number(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
}
