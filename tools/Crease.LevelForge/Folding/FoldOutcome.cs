using Crease.Game.Play.Folding;

namespace Crease.LevelForge.Folding;

/// <summary>A fold order played on a board by the game's fold model: where it leaves the pieces, and whether every fold turned one.</summary>
public sealed class FoldOutcome
{
    private FoldOutcome(IReadOnlyList<int> order, FoldModel state, int idleFold)
    {
        Order = order;
        State = state;
        IdleFold = idleFold;
    }

    public IReadOnlyList<int> Order { get; }

    /// <summary>The folds in effect after the order: each piece's placement and drawing order.</summary>
    public FoldModel State { get; }

    /// <summary>The position in <see cref="Order"/> of the first fold that moved no piece, or −1.</summary>
    public int IdleFold { get; }

    public bool EveryFoldMoves => IdleFold < 0;

    /// <summary>Folds the lines of <paramref name="order"/> in turn, phases aside; a fold that turns no piece changes nothing.</summary>
    public static FoldOutcome Play(FoldBoard board, IReadOnlyList<int> order)
    {
        var state = new FoldModel(board);
        var idle = -1;
        for (var k = 0; k < order.Count; k++)
        {
            if (state.Fold(order[k]).Count == 0 && idle < 0)
            {
                idle = k;
            }
        }

        return new FoldOutcome(order, state, idle);
    }
}
