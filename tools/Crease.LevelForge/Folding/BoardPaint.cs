/*
 * Copies a paper template's colours and unfolded polygons into plain records, which PaperStack
 * later places and layers for a fold order.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Folding;

/// <summary>Everything a level's paper shows in colour: the main paper, its centre patterns and every piece.</summary>
public sealed record BoardPaint(PaintedShape MainPaper, IReadOnlyList<PaintedShape> CenterPatterns, IReadOnlyList<PaintedPiece> Pieces)
{
    public static BoardPaint Of(PaperTemplate paper)
    {
        var main = new PaintedShape([.. paper.MainPaper.Outline], paper.MainPaper.Color);
        // Pieces keep the template's order because PaperStack uses one index for both a piece's
        // paint and its fold state.
        var pieces = new PaintedPiece[paper.Pieces.Count];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = paper.Pieces[i];
            pieces[i] = new PaintedPiece(piece.FrontColor, piece.BackColor, Shapes(piece.Patterns), Shapes(piece.PatternsGray));
        }

        return new BoardPaint(main, Shapes(paper.CenterPatterns), pieces);
    }

    /// <summary>
    /// Keeps list order, which settles overlaps: the first piece's patterns 0 and 1 get sequences
    /// 1001 and 1002, so the later one draws on top.
    /// </summary>
    private static PaintedShape[] Shapes(IReadOnlyList<PaperTemplateShape> shapes)
    {
        var result = new PaintedShape[shapes.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new PaintedShape([.. shapes[i].Polygon], shapes[i].Color);
        }

        return result;
    }
}
