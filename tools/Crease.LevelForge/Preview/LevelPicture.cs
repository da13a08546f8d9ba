/*
 * Gathers what is needed to draw one level both flat and solved. Of plays the first accepted order
 * on the level's fold board, then grows one rectangle over the paper in both states and the cut
 * lines. Since both drawings fit that same rectangle, equal panels show them at the same scale.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Preview;

/// <summary>What a preview shows of one catalogue level: its paper, where its pieces end up, and the room both states need.</summary>
public sealed class LevelPicture
{
    private LevelPicture(int index, LevelDefinition level, PaperTemplate paper, FoldModel solved, RectangleF bounds)
    {
        Index = index;
        Level = level;
        Paper = paper;
        Solved = solved;
        Bounds = bounds;
    }

    public int Index { get; }

    public LevelDefinition Level { get; }

    public PaperTemplate Paper { get; }

    /// <summary>The pieces after the first accepted order.</summary>
    public FoldModel Solved { get; }

    /// <summary>World rectangle holding the paper in both states and every cut line.</summary>
    public RectangleF Bounds { get; }

    public int LineCount => Level.LineStarts.Count;

    /// <summary>
    /// The index must lie within the catalogue; a level whose template is not a PaperTemplate
    /// throws.
    /// </summary>
    public static LevelPicture Of(LevelCatalogue catalogue, int index)
    {
        var level = catalogue.Levels[index];
        var paper = level.Template as PaperTemplate
            ?? throw new InvalidOperationException($"level {index} has no paper read from a level file");
        var board = FoldBoard.Of(level);
        // Accepted orders lie end to end in one list, so the first takes as many entries as there
        // are lines: with 3 lines and 6 entries, entries 0 to 2. Min keeps GetRange within a
        // shorter list.
        var first = level.AcceptedOrders.GetRange(0, Math.Min(board.LineCount, level.AcceptedOrders.Count));
        var solved = FoldOutcome.Play(board, first).State;

        // Inverted extremes, so that the first point included sets both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Grow(paper.MainPaper.Outline, null, -1, ref min, ref max);
        for (var i = 0; i < paper.Pieces.Count; i++)
        {
            Grow(paper.Pieces[i].Outline, null, i, ref min, ref max);
            // The same outline again where the folds leave it, since a folded piece can reach past
            // the flat sheet.
            Grow(paper.Pieces[i].Outline, solved, i, ref min, ref max);
        }

        for (var i = 0; i < level.LineStarts.Count; i++)
        {
            Include(new Vector2(level.LineStarts[i].X, level.LineStarts[i].Y), ref min, ref max);
            Include(new Vector2(level.LineEnds[i].X, level.LineEnds[i].Y), ref min, ref max);
        }

        return new LevelPicture(index, level, paper, solved, new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    /// <summary>
    /// A null placement takes the points as they are and ignores the piece index, hence the -1 for
    /// the main paper.
    /// </summary>
    private static void Grow(IReadOnlyList<Vector2> outline, FoldModel? placement, int piece, ref Vector2 min, ref Vector2 max)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            Include(placement is null ? outline[i] : placement.Place(piece, outline[i]), ref min, ref max);
        }
    }

    private static void Include(Vector2 point, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }
}
