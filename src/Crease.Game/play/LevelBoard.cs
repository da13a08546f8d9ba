using Crease.Game.Play.Folding;

namespace Crease.Game.Play;

/// <summary>
/// The level being played and its fold state: the definition, the fold model that applies the
/// fold rules, and the fold phase whose lines are on show.
/// </summary>
public sealed class LevelBoard
{
    /// <summary>The level definition on screen; null before the first level is loaded.</summary>
    public LevelDefinition Level { get; private set; } = null!;

    /// <summary>The fold rules' state: history, pieces' folds and drawing orders.</summary>
    public FoldModel Model { get; private set; } = new(FoldBoard.Empty);

    /// <summary>The fold phase whose lines are shown.</summary>
    public int ShownPhase { get; private set; }

    /// <summary>The level divides its lines into fold phases.</summary>
    public bool HasPhases => Level is { PhaseBoundaries.Count: > 0 };

    public IReadOnlyList<CutLinePoints> Lines => Model.Board.Lines;

    /// <summary>Fold history: line indices in fold order; an undo removes the last.</summary>
    public IReadOnlyList<int> History => Model.History;

    /// <summary>Folds now in effect: +1 per fold, −1 per undo.</summary>
    public int FoldsInEffect => Model.FoldsInEffect;

    /// <summary>Drawing order of the next folded piece: one step up per piece folded, one down per piece folded back.</summary>
    public int NextDrawingOrder => Model.NextDrawingOrder;

    /// <summary>Per piece: how many fold moves have taken it along; an undo does not lower it.</summary>
    public IReadOnlyList<int> PieceFoldCounts => Model.FoldCounts;

    /// <summary>The level's accepted fold orders, as consecutive blocks of one line index per cut line.</summary>
    public IReadOnlyList<int> AcceptedOrders => Level.AcceptedOrders;

    /// <summary>Every line is folded and the history is one of the accepted orders.</summary>
    public bool IsSolved => FoldBoard.IsAcceptedOrder(History, Level.AcceptedOrders, Lines.Count);

    /// <summary>Every line is folded.</summary>
    public bool AllFolded => FoldsInEffect == Lines.Count;

    public void Start(LevelDefinition level)
    {
        Level = level;
        Model = new FoldModel(FoldBoard.Of(level));
        ShownPhase = 0;
    }

    /// <summary>Forgets the folds: no lines, no pieces, the first phase. The definition stays until the next start.</summary>
    public void Clear()
    {
        Model = new FoldModel(FoldBoard.Empty);
        ShownPhase = 0;
    }

    /// <summary>Moves the shown phase to the phase of the folds in effect; true when it changed.</summary>
    public bool UpdatePhase()
    {
        var old = ShownPhase;
        ShownPhase = Model.Phase;
        return ShownPhase != old;
    }
}
