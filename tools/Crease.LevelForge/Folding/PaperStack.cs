using Crease.Game.Play.Folding;

namespace Crease.LevelForge.Folding;

/// <summary>
/// The paper's renderers after a fold order, in the order they are drawn: by drawing order,
/// equal orders in hierarchy order. The line-art picture is left out: it is the same whatever
/// the order, and the comparison is about the colours the folds bring to the top.
/// </summary>
public static class PaperStack
{
    // Orders of a level load; an unfolded piece keeps them, a folded one stacks about its fold's order.
    private const int MainPaperOrder = 8;
    private const int CenterPatternOrder = 10;
    private const int FrontOrder = 8;
    private const int UnfoldedBackOrder = 7;
    private const int UnfoldedPatternOrder = 6;
    private const int UnfoldedGrayOrder = 9;

    // Hierarchy positions: main paper, centre patterns, then each piece's front, patterns, grey twins and back.
    private const int PieceStride = 1000;
    private const int GrayOffset = 500;
    private const int BackOffset = 999;

    public static List<StackLayer> Layers(BoardPaint paint, FoldOutcome outcome)
    {
        var layers = new List<StackLayer> { new(paint.MainPaper.Polygon, paint.MainPaper.Color, MainPaperOrder, 0) };
        for (var i = 0; i < paint.CenterPatterns.Count; i++)
        {
            layers.Add(new StackLayer(paint.CenterPatterns[i].Polygon, paint.CenterPatterns[i].Color, CenterPatternOrder, 1 + i));
        }

        for (var i = 0; i < paint.Pieces.Count; i++)
        {
            var piece = paint.Pieces[i];
            var placed = outcome.State;
            var folded = placed.TurnsOf(i) > 0;
            var n = placed.DrawingOrderOf(i);
            var sequence = PieceStride * (i + 1);
            var outline = placed.PlacedOutline(i);
            layers.Add(new StackLayer(outline, piece.Front, folded ? n : FrontOrder, sequence));
            for (var k = 0; k < piece.Patterns.Count; k++)
            {
                layers.Add(new StackLayer(placed.Placed(i, piece.Patterns[k].Polygon), piece.Patterns[k].Color, folded ? n + 2 : UnfoldedPatternOrder, sequence + 1 + k));
            }

            for (var k = 0; k < piece.PatternsGray.Count; k++)
            {
                layers.Add(new StackLayer(placed.Placed(i, piece.PatternsGray[k].Polygon), piece.PatternsGray[k].Color, folded ? n - 1 : UnfoldedGrayOrder, sequence + GrayOffset + k));
            }

            layers.Add(new StackLayer(outline, piece.Back, folded ? n + 1 : UnfoldedBackOrder, sequence + BackOffset));
        }

        layers.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        return layers;
    }
}
