using System.Numerics;

namespace Crease.Game.Play.Folding;

/// <summary>
/// The folds in effect on a <see cref="FoldBoard"/>: the history, each piece's mirrors, fold count
/// and drawing order, and the next drawing order to hand out. A fold turns every piece whose marker,
/// where it now lies, has the line between it and the centre; an undo turns back the pieces whose
/// latest fold is the latest one. The lists it returns are reused by the next call.
/// </summary>
public sealed class FoldModel
{
    /// <summary>The drawing order of an unfolded piece's front face.</summary>
    public const int UnfoldedDrawingOrder = 8;

    /// <summary>The drawing order of the first piece folded; each next one is <see cref="DrawingOrderStep"/> above.</summary>
    public const int FirstDrawingOrder = 11;

    public const int DrawingOrderStep = 3;

    private readonly List<int> history;

    // Per piece: the lines it is mirrored across, oldest first, and its marker after each of them
    // (the unfolded marker first), so an undo restores the exact earlier position.
    private readonly List<int>[] mirrors;
    private readonly List<Vector2>[] markerTrail;
    private readonly int[] foldCounts;
    private readonly int[] drawingOrders;

    private readonly List<int> selected = new();
    private readonly List<PieceTurn> turns = new();

    public FoldModel(FoldBoard board)
    {
        Board = board;
        history = new List<int>(board.LineCount);
        mirrors = new List<int>[board.PieceCount];
        markerTrail = new List<Vector2>[board.PieceCount];
        foldCounts = new int[board.PieceCount];
        drawingOrders = new int[board.PieceCount];
        for (var i = 0; i < board.PieceCount; i++)
        {
            mirrors[i] = new List<int>(board.LineCount);
            markerTrail[i] = new List<Vector2>(board.LineCount + 1) { board.Markers[i] };
            drawingOrders[i] = UnfoldedDrawingOrder;
        }
    }

    public FoldBoard Board { get; }

    /// <summary>The lines folded, in fold order; an undo removes the last.</summary>
    public IReadOnlyList<int> History => history;

    public int FoldsInEffect => history.Count;

    /// <summary>The fold phase of the folds in effect.</summary>
    public int Phase => Board.PhaseAfter(history.Count);

    /// <summary>The drawing order the next piece folded takes.</summary>
    public int NextDrawingOrder { get; private set; } = FirstDrawingOrder;

    /// <summary>Per piece: how many folds have taken it along; an undo does not lower it.</summary>
    public IReadOnlyList<int> FoldCounts => foldCounts;

    public bool CanUndo => history.Count > 0;

    /// <summary>The line of the latest fold in effect, or −1.</summary>
    public int LatestFold => history.Count > 0 ? history[^1] : -1;

    /// <summary>
    /// Whether a piece whose latest fold line is <paramref name="pieceLatestLine"/> (−1 for none) was
    /// turned by the latest fold: a tap with that piece on top takes the fold back, whatever line
    /// the tap point would otherwise pick, so every fold can be undone by tapping its flap.
    /// </summary>
    public bool TakesBackLatest(int pieceLatestLine) => CanUndo && pieceLatestLine == LatestFold;

    /// <summary>Whether a tap at <paramref name="point"/> whose topmost piece is <paramref name="topmost"/> (−1 for none) asks for <paramref name="line"/>.</summary>
    public bool AsksFor(int line, Vector2 point, int topmost) =>
        LinePickedAt(point) == line && (topmost < 0 || !TakesBackLatest(LatestLineOf(topmost)));

    /// <inheritdoc cref="FoldBoard.LinePickedAt"/>
    public int LinePickedAt(Vector2 tap) => Board.LinePickedAt(tap);

    /// <summary>Whether the fold phase lets <paramref name="line"/> fold now.</summary>
    public bool CanFold(int line) => Board.PhaseAllows(line, history.Count);

    /// <summary>Whether <paramref name="line"/> is among the folds in effect.</summary>
    public bool HasFolded(int line) => history.Contains(line);

    /// <summary>The pieces, in piece order, whose marker where it now lies has <paramref name="line"/> between it and the centre.</summary>
    public IReadOnlyList<int> PiecesBeyond(int line)
    {
        selected.Clear();
        for (var i = 0; i < markerTrail.Length; i++)
        {
            if (Board.IsBeyond(line, markerTrail[i][^1]))
            {
                selected.Add(i);
            }
        }

        return selected;
    }

    /// <summary>
    /// Folds <paramref name="line"/>: the pieces selected it turn over it, the most often folded
    /// first and each group in piece order, so later ones lie on top; each takes the next drawing
    /// order. Returns them in that order, none (and nothing changes) when no piece lies selected.
    /// The phase gate is <see cref="CanFold"/>, asked first.
    /// </summary>
    public IReadOnlyList<PieceTurn> Fold(int line)
    {
        PiecesBeyond(line);
        turns.Clear();
        if (selected.Count == 0)
        {
            return turns;
        }

        var most = 0;
        foreach (var piece in selected)
        {
            most = Math.Max(most, ++foldCounts[piece]);
        }

        for (var count = most; turns.Count < selected.Count; count--)
        {
            foreach (var piece in selected)
            {
                if (foldCounts[piece] == count)
                {
                    Turn(piece, line, NextDrawingOrder);
                    NextDrawingOrder += DrawingOrderStep;
                }
            }
        }

        history.Add(line);
        return turns;
    }

    /// <summary>
    /// Undoes the latest fold: the pieces whose latest fold it is turn back, lowest drawing order
    /// first (piece order among equals). The first takes the highest of the drawing orders
    /// 3·(n−1) … 0, so the stack turns back in reverse. Returns them in that order; none (and
    /// nothing changes) when there is no fold or no piece has it as its latest.
    /// </summary>
    public IReadOnlyList<PieceTurn> Undo()
    {
        turns.Clear();
        if (history.Count == 0)
        {
            return turns;
        }

        var line = history[^1];
        selected.Clear();
        for (var i = 0; i < mirrors.Length; i++)
        {
            if (mirrors[i].Count > 0 && mirrors[i][^1] == line)
            {
                selected.Add(i);
            }
        }

        if (selected.Count == 0)
        {
            return turns;
        }

        SortByDrawingOrder(selected);
        var order = DrawingOrderStep * selected.Count - DrawingOrderStep;
        foreach (var piece in selected)
        {
            drawingOrders[piece] = order;
            turns.Add(new PieceTurn(piece, order));
            mirrors[piece].RemoveAt(mirrors[piece].Count - 1);
            markerTrail[piece].RemoveAt(markerTrail[piece].Count - 1);
            NextDrawingOrder -= DrawingOrderStep;
            order -= DrawingOrderStep;
        }

        history.RemoveAt(history.Count - 1);
        return turns;
    }

    /// <summary>The lines piece <paramref name="piece"/> is mirrored across, oldest first.</summary>
    public IReadOnlyList<int> LinesOf(int piece) => mirrors[piece];

    /// <summary>The line of the piece's latest fold in effect, or −1.</summary>
    public int LatestLineOf(int piece) => mirrors[piece].Count > 0 ? mirrors[piece][^1] : -1;

    /// <summary>Times the piece lies turned over.</summary>
    public int TurnsOf(int piece) => mirrors[piece].Count;

    /// <summary>The drawing order of the piece's front face.</summary>
    public int DrawingOrderOf(int piece) => drawingOrders[piece];

    /// <summary>Where the piece's marker now lies.</summary>
    public Vector2 MarkerOf(int piece) => markerTrail[piece][^1];

    /// <summary>A point of the unfolded piece where it now lies: mirrored across its lines, oldest first.</summary>
    public Vector2 Place(int piece, Vector2 point)
    {
        var lines = mirrors[piece];
        for (var i = 0; i < lines.Count; i++)
        {
            point = Mirror(point, lines[i]);
        }

        return point;
    }

    /// <summary>A point where the piece now lies, carried back to the unfolded piece: the mirrors undone, newest first.</summary>
    public Vector2 Unplace(int piece, Vector2 point)
    {
        var lines = mirrors[piece];
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            point = Mirror(point, lines[i]);
        }

        return point;
    }

    /// <summary><see cref="Place"/> for every point of <paramref name="points"/>, as a new array.</summary>
    public Vector2[] Placed(int piece, IReadOnlyList<Vector2> points)
    {
        var placed = new Vector2[points.Count];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = Place(piece, points[i]);
        }

        return placed;
    }

    /// <summary>The piece's outline where it now lies.</summary>
    public Vector2[] PlacedOutline(int piece) => Placed(piece, Board.Outlines[piece]);

    private void Turn(int piece, int line, int drawingOrder)
    {
        drawingOrders[piece] = drawingOrder;
        mirrors[piece].Add(line);
        markerTrail[piece].Add(Mirror(markerTrail[piece][^1], line));
        turns.Add(new PieceTurn(piece, drawingOrder));
    }

    private Vector2 Mirror(Vector2 point, int line) =>
        LineGeometry.Mirror(point, Board.Lines[line].Point0XY, Board.Lines[line].Point1XY);

    // Insertion sort: stable, so pieces with equal orders keep piece order.
    private void SortByDrawingOrder(List<int> pieces)
    {
        for (var i = 1; i < pieces.Count; i++)
        {
            var current = pieces[i];
            var j = i - 1;
            while (j >= 0 && drawingOrders[pieces[j]] > drawingOrders[current])
            {
                pieces[j + 1] = pieces[j];
                j--;
            }

            pieces[j + 1] = current;
        }
    }
}
