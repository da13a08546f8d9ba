using Crease.LevelForge.Preview;

namespace Crease.LevelForge.Folding;

/// <summary>A fold order played on a board: where each piece ends up, and whether every fold turned a piece.</summary>
public sealed class FoldOutcome
{
    public FoldOutcome(IReadOnlyList<int> order, FoldedPiece[] pieces, int idleFold)
    {
        Order = order;
        Pieces = pieces;
        IdleFold = idleFold;
    }

    public IReadOnlyList<int> Order { get; }

    /// <summary>The pieces where they lie after the order, in piece order.</summary>
    public IReadOnlyList<FoldedPiece> Pieces { get; }

    /// <summary>The position in <see cref="Order"/> of the first fold that moved no piece, or −1.</summary>
    public int IdleFold { get; }

    public bool EveryFoldMoves => IdleFold < 0;
}
