using Crease.Game.Play.Folding;

namespace Crease.LevelForge.Folding;

/// <summary>
/// Which fold orders of a board a player can tap to the end. Each fold's verdict is remembered by
/// the folds before it, so orders that share their first folds are searched once.
/// </summary>
public sealed class PlayableOrders
{
    // Line indices are packed four bits each behind a leading 1 that marks the prefix's length.
    private const int MaxLines = 15;

    private readonly FoldBoard board;
    private readonly Dictionary<ulong, bool> asked = [];

    public PlayableOrders(FoldBoard board)
    {
        if (board.LineCount > MaxLines)
        {
            throw new ArgumentException($"at most {MaxLines} lines can be searched", nameof(board));
        }

        this.board = board;
    }

    /// <summary>Whether every fold of <paramref name="order"/> can be asked for by a tap when its turn comes.</summary>
    public bool Playable(IReadOnlyList<int> order)
    {
        FoldModel? state = null;
        ulong key = 1;
        for (var k = 0; k < order.Count; k++)
        {
            var next = (key << 4) | (uint)order[k];
            if (!asked.TryGetValue(next, out var canAsk))
            {
                state ??= Replay(order, k);
                canAsk = TapSearch.PointFor(state, order[k]) is not null;
                asked[next] = canAsk;
            }

            if (!canAsk)
            {
                return false;
            }

            state?.Fold(order[k]);
            key = next;
        }

        return true;
    }

    private FoldModel Replay(IReadOnlyList<int> order, int folds)
    {
        var state = new FoldModel(board);
        for (var k = 0; k < folds; k++)
        {
            state.Fold(order[k]);
        }

        return state;
    }
}
