using System.Numerics;

namespace Crease.Game.Play.Folding;

/// <summary>
/// What the fold rules look at in a level, none of which a fold changes: its cut lines, fold
/// phases, paper centre and the pieces' outlines and markers where they lie unfolded.
/// </summary>
public sealed class FoldBoard
{
    public FoldBoard(IReadOnlyList<CutLinePoints> lines, IReadOnlyList<int> phases, Vector2 centre, IReadOnlyList<Vector2[]> outlines, IReadOnlyList<Vector2> markers)
    {
        if (outlines.Count != markers.Count)
        {
            throw new ArgumentException($"{outlines.Count} outlines for {markers.Count} markers", nameof(outlines));
        }

        Lines = lines;
        Phases = phases;
        Centre = centre;
        Outlines = outlines;
        Markers = markers;
    }

    /// <summary>A board with no lines and no pieces: what the play screen holds before a level is loaded.</summary>
    public static FoldBoard Empty { get; } = new([], [], Vector2.Zero, [], []);

    public IReadOnlyList<CutLinePoints> Lines { get; }

    /// <summary>The fold-phase boundaries; empty for a level without phases.</summary>
    public IReadOnlyList<int> Phases { get; }

    public Vector2 Centre { get; }

    /// <summary>Each piece's outline where it lies unfolded.</summary>
    public IReadOnlyList<Vector2[]> Outlines { get; }

    /// <summary>The point that stands for each piece in the side test, where it lies unfolded.</summary>
    public IReadOnlyList<Vector2> Markers { get; }

    public int LineCount => Lines.Count;

    public int PieceCount => Markers.Count;

    /// <summary>The board of a level read from its level file.</summary>
    public static FoldBoard Of(LevelDefinition level)
    {
        var paper = (PaperTemplate)level.Template;
        var lines = new CutLinePoints[level.LineStarts.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = new CutLinePoints(level.LineStarts[i], level.LineEnds[i]);
        }

        var outlines = new Vector2[paper.Pieces.Count][];
        var markers = new Vector2[paper.Pieces.Count];
        for (var i = 0; i < outlines.Length; i++)
        {
            outlines[i] = [.. paper.Pieces[i].Outline];
            markers[i] = new Vector2(paper.Pieces[i].Marker.X, paper.Pieces[i].Marker.Y);
        }

        var centre = paper.MainPaper.Center;
        return new FoldBoard(lines, level.PhaseBoundaries, new Vector2(centre.X, centre.Y), outlines, markers);
    }

    /// <summary>
    /// The side test: whether <paramref name="line"/> lies between <paramref name="point"/> and
    /// <paramref name="centre"/>, read as the segment from the centre to the point crossing it.
    /// </summary>
    public static bool Separates(CutLinePoints line, Vector2 centre, Vector2 point) =>
        LineGeometry.Crosses(line.Point0XY, line.Point1XY, centre, point);

    /// <summary>Whether line <paramref name="line"/> lies between <paramref name="point"/> and the paper centre.</summary>
    public bool IsBeyond(int line, Vector2 point) => Separates(Lines[line], Centre, point);

    /// <summary>The line a tap at <paramref name="tap"/> means: the last one, by index, crossing the segment to the paper centre; −1 for none.</summary>
    public int LinePickedAt(Vector2 tap)
    {
        var chosen = -1;
        for (var i = 0; i < Lines.Count; i++)
        {
            if (LineGeometry.Crosses(tap, Centre, Lines[i].Point0XY, Lines[i].Point1XY))
            {
                chosen = i;
            }
        }

        return chosen;
    }

    /// <summary>The fold phase once <paramref name="folds"/> folds are in effect: how many boundaries they have reached.</summary>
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

    /// <summary>Whether the phases let <paramref name="line"/> fold once <paramref name="folds"/> folds are in effect: every line below the phase's boundary may.</summary>
    public bool PhaseAllows(int line, int folds)
    {
        var phase = PhaseAfter(folds);
        return phase >= Phases.Count || line < Phases[phase];
    }

    /// <summary>Whether an unfolded <paramref name="line"/> is drawn in <paramref name="phase"/>: only the lines of that phase are.</summary>
    public bool IsLineShownInPhase(int line, int phase)
    {
        if (Phases.Count == 0)
        {
            return true;
        }

        if (phase == 0)
        {
            return line < Phases[0];
        }

        if (line < Phases[phase - 1])
        {
            return false;
        }

        return phase >= Phases.Count || line < Phases[phase];
    }

    /// <summary>
    /// The accepted-order rule: the history is compared with consecutive blocks of
    /// <paramref name="lineCount"/> entries; a list that ends early accepts on what matched so far.
    /// </summary>
    public static bool IsAcceptedOrder(IReadOnlyList<int> history, IReadOnlyList<int> accepted, int lineCount)
    {
        var block = 0;
        var entry = 0;
        while (entry < lineCount)
        {
            var at = block + entry;
            if (at >= accepted.Count)
            {
                return true;
            }

            if (accepted[at] == history[entry])
            {
                entry++;
                continue;
            }

            if (at + lineCount >= accepted.Count)
            {
                return false;
            }

            block += lineCount;
            entry = 0;
        }

        return true;
    }
}
