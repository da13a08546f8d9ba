using System.Numerics;
using Crease.Game.Play;

namespace Crease.LevelForge.Folding;

/// <summary>What the fold rules look at in a level: its cut lines, phases, paper centre and the pieces' outlines and markers.</summary>
public sealed class FoldBoard
{
    public FoldBoard(IReadOnlyList<CutLinePoints> lines, IReadOnlyList<int> phases, Vector2 centre, IReadOnlyList<Vector2[]> outlines, IReadOnlyList<Vector2> markers)
    {
        Lines = lines;
        Phases = phases;
        Centre = centre;
        Outlines = outlines;
        Markers = markers;
    }

    public IReadOnlyList<CutLinePoints> Lines { get; }

    /// <summary>The fold-phase boundaries; empty for a level without phases.</summary>
    public IReadOnlyList<int> Phases { get; }

    public Vector2 Centre { get; }

    /// <summary>Each piece's outline where it lies unfolded.</summary>
    public IReadOnlyList<Vector2[]> Outlines { get; }

    public IReadOnlyList<Vector2> Markers { get; }

    public int LineCount => Lines.Count;

    public int PieceCount => Markers.Count;

    public static FoldBoard Of(PaperFold level)
    {
        var paper = (PaperTemplate)level.paperTemplate;
        var lines = new CutLinePoints[level.cutLineStart.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = new CutLinePoints(level.cutLineStart[i], level.cutLineEnd[i]);
        }

        var outlines = new Vector2[paper.Pieces.Count][];
        var markers = new Vector2[paper.Pieces.Count];
        for (var i = 0; i < outlines.Length; i++)
        {
            outlines[i] = [.. paper.Pieces[i].Outline];
            markers[i] = new Vector2(paper.Pieces[i].Marker.X, paper.Pieces[i].Marker.Y);
        }

        var centre = paper.MainPaper.Center;
        return new FoldBoard(lines, level.cutLineDivededNum, new Vector2(centre.X, centre.Y), outlines, markers);
    }

    /// <summary>The fold phase once <paramref name="folds"/> folds are made, as the level controller counts it.</summary>
    public int PhaseAfter(int folds)
    {
        var phase = 0;
        for (var i = 0; i < Phases.Count; i++)
        {
            if (folds >= Phases[i])
            {
                phase = i + 1;
            }
        }

        return phase;
    }

    /// <summary>Whether the phases let <paramref name="line"/> fold once <paramref name="folds"/> folds are made.</summary>
    public bool PhaseAllows(int line, int folds)
    {
        var phase = PhaseAfter(folds);
        return phase >= Phases.Count || line < Phases[phase];
    }
}
