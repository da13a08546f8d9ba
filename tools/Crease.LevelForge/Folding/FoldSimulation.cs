using System.Numerics;
using Crease.Game.Play;
using Crease.LevelForge.Preview;

namespace Crease.LevelForge.Folding;

/// <summary>
/// Plays fold orders by the level controller's rules without a scene: a fold turns every piece
/// whose marker–centre segment crosses the line, the most often folded first, and hands out
/// drawing orders from 11 in steps of 3.
/// </summary>
public static class FoldSimulation
{
    public const int FirstFoldOrder = 11;
    public const int OrderStep = 3;

    public static FoldOutcome Play(FoldBoard board, IReadOnlyList<int> order)
    {
        var pieces = new FoldedPiece[board.PieceCount];
        var foldTimes = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new FoldedPiece();
        }

        var drawingOrder = FirstFoldOrder;
        var idle = -1;
        var selected = new List<int>();
        for (var k = 0; k < order.Count; k++)
        {
            var line = board.Lines[order[k]];
            selected.Clear();
            var most = 0;
            for (var i = 0; i < pieces.Length; i++)
            {
                if (Tools.isIntersection(line.Point0XY, line.Point1XY, board.Centre, pieces[i].Place(board.Markers[i])))
                {
                    selected.Add(i);
                    most = Math.Max(most, ++foldTimes[i]);
                }
            }

            if (selected.Count == 0 && idle < 0)
            {
                idle = k;
            }

            // Most often folded first, each group in piece order: later pieces end up on top.
            for (var count = most; count > 0; count--)
            {
                foreach (var i in selected)
                {
                    if (foldTimes[i] == count)
                    {
                        pieces[i].Fold(line.Point0XY, line.Point1XY, drawingOrder);
                        drawingOrder += OrderStep;
                    }
                }
            }
        }

        return new FoldOutcome(order, pieces, idle);
    }

    /// <summary>The outline of piece <paramref name="piece"/> where it lies in <paramref name="outcome"/>.</summary>
    public static Vector2[] Placed(FoldBoard board, FoldOutcome outcome, int piece)
    {
        var outline = board.Outlines[piece];
        var placed = new Vector2[outline.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = outcome.Pieces[piece].Place(outline[i]);
        }

        return placed;
    }
}
