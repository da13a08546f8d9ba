using System.Numerics;
using Crease.Game.Play;

namespace Crease.LevelForge.Preview;

/// <summary>Plays a level's first accepted order by the game's fold rules, without a scene.</summary>
public static class FoldReplay
{
    // The first fold's drawing order, and the step between pieces, as the level controller counts.
    private const int FirstFoldOrder = 11;
    private const int OrderStep = 3;

    /// <summary>The pieces of <paramref name="paper"/> after the first accepted order of <paramref name="level"/>, in piece order.</summary>
    public static FoldedPiece[] Replay(PaperFold level, PaperTemplate paper)
    {
        var pieces = new FoldedPiece[paper.Pieces.Count];
        var foldTimes = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new FoldedPiece();
        }

        var centre = Flat(paper.MainPaper.Center);
        var order = FirstFoldOrder;
        var lineCount = Math.Min(level.cutLineStart.Count, level.cutOrder.Count);
        var selected = new List<int>();
        for (var k = 0; k < lineCount; k++)
        {
            var line = level.cutOrder[k];
            var start = Flat(level.cutLineStart[line]);
            var end = Flat(level.cutLineEnd[line]);
            selected.Clear();
            var most = 0;
            for (var i = 0; i < pieces.Length; i++)
            {
                if (Tools.isIntersection(start, end, centre, pieces[i].Place(Flat(paper.Pieces[i].Marker))))
                {
                    selected.Add(i);
                    most = Math.Max(most, ++foldTimes[i]);
                }
            }

            // Most often folded first, each group in piece order: later pieces end up on top.
            for (var count = most; count > 0; count--)
            {
                foreach (var i in selected)
                {
                    if (foldTimes[i] == count)
                    {
                        pieces[i].Fold(start, end, order);
                        order += OrderStep;
                    }
                }
            }
        }

        return pieces;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
