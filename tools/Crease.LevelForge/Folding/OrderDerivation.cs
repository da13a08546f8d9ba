using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Folding;

/// <summary>
/// Plays every order of a level's lines that its phases allow and accepts exactly those that a
/// player can tap and whose picture differs from the reference order's at most along edges, a
/// cell wide: nothing a player could see.
/// </summary>
public static class OrderDerivation
{
    // Raster cell, world units: fine enough for the smallest pattern parts the levels use.
    private const float CellSize = 0.05f;

    // Room around the sheet for pieces that a wrong order mirrors outwards.
    private const float Margin = 1.5f;

    public static DerivedOrders Derive(FoldBoard board, BoardPaint paint, IReadOnlyList<int> reference)
    {
        if (reference.Count != board.LineCount)
        {
            throw new ArgumentException($"the reference order has {reference.Count} folds for {board.LineCount} lines", nameof(reference));
        }

        var area = Area(board, paint);
        var paper = PaperColours(paint);
        var picture = StackRaster.Render(PaperStack.Layers(paint, FoldOutcome.Play(board, reference)), area, CellSize);
        var playable = new PlayableOrders(board);
        var accepted = new List<DerivedOrder>();
        var rejected = new List<DerivedOrder>();
        var idle = 0;
        var unplayable = 0;
        foreach (var order in PhasedOrders(board))
        {
            var outcome = FoldOutcome.Play(board, order);
            if (!outcome.EveryFoldMoves)
            {
                idle++;
                continue;
            }

            var difference = StackRaster.Render(PaperStack.Layers(paint, outcome), area, CellSize).Difference(picture, paper);
            if (!difference.EdgeOnly(picture.Tolerance))
            {
                rejected.Add(new DerivedOrder(order, difference, playable.Playable(order)));
            }
            else if (playable.Playable(order))
            {
                accepted.Add(new DerivedOrder(order, difference, true));
            }
            else
            {
                unplayable++;
            }
        }

        // The reference leads: the hint and the solver play the first accepted order.
        var at = accepted.FindIndex(order => order.Lines.AsSpan().SequenceEqual(ToArray(reference)));
        if (at > 0)
        {
            var first = accepted[at];
            accepted.RemoveAt(at);
            accepted.Insert(0, first);
        }

        return new DerivedOrders(accepted, rejected, idle, unplayable, Factorial(board.LineCount), CellSize * CellSize);
    }

    /// <summary>The colours of plain paper on a board: the main paper and every piece's front and back, as raster cells hold them.</summary>
    public static HashSet<uint> PaperColours(BoardPaint paint)
    {
        var paper = new HashSet<uint> { StackRaster.Key(paint.MainPaper.Color) };
        foreach (var piece in paint.Pieces)
        {
            paper.Add(StackRaster.Key(piece.Front));
            paper.Add(StackRaster.Key(piece.Back));
        }

        return paper;
    }

    /// <summary>The share of the reference order's picture that shows the motif.</summary>
    public static float MotifShare(FoldBoard board, BoardPaint paint, IReadOnlyList<int> reference) =>
        StackRaster.Render(PaperStack.Layers(paint, FoldOutcome.Play(board, reference)), Area(board, paint), CellSize).MotifShare(PaperColours(paint));

    /// <summary>Every order of the lines, in lexicographic order, that the phase gates let through.</summary>
    public static IEnumerable<int[]> PhasedOrders(FoldBoard board)
    {
        var order = new int[board.LineCount];
        var used = new bool[board.LineCount];
        return Extend(board, order, used, 0);
    }

    private static IEnumerable<int[]> Extend(FoldBoard board, int[] order, bool[] used, int depth)
    {
        if (depth == order.Length)
        {
            yield return (int[])order.Clone();
            yield break;
        }

        for (var line = 0; line < order.Length; line++)
        {
            if (used[line] || !board.PhaseAllows(line, depth))
            {
                continue;
            }

            used[line] = true;
            order[depth] = line;
            foreach (var complete in Extend(board, order, used, depth + 1))
            {
                yield return complete;
            }

            used[line] = false;
        }
    }

    private static RectangleF Area(FoldBoard board, BoardPaint paint)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in paint.MainPaper.Polygon)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        foreach (var outline in board.Outlines)
        {
            foreach (var point in outline)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return new RectangleF(min.X - Margin, min.Y - Margin, max.X - min.X + 2 * Margin, max.Y - min.Y + 2 * Margin);
    }

    private static int[] ToArray(IReadOnlyList<int> order)
    {
        var array = new int[order.Count];
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = order[i];
        }

        return array;
    }

    private static int Factorial(int n) => n <= 1 ? 1 : n * Factorial(n - 1);
}
