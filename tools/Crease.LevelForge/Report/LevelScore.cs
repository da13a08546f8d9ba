namespace Crease.LevelForge.Report;

/// <summary>What the report measures of one level.</summary>
/// <param name="Name">The level file's name.</param>
/// <param name="NormalIndex">Position among the normal levels, or −1 for a special level.</param>
/// <param name="Lines">Cut lines.</param>
/// <param name="Pieces">Pieces that fold (the centre piece not counted).</param>
/// <param name="Depth">The most lines any piece lies beyond: 1 for side flaps, 2 for a flap folded twice, ….</param>
/// <param name="Playable">Orders within the phases that a player can tap to the end.</param>
/// <param name="Accepted">Playable orders that show the level's picture.</param>
/// <param name="Margin">Raster cells by which the closest playable wrong order differs, over the most an accepted order differs (at least one cell); null when no wrong order can be played.</param>
/// <param name="UndoableFolds">Folds of the first accepted order that a tap on their flap takes back, as the tap rule stands.</param>
public sealed record LevelScore(string Name, int NormalIndex, int Lines, int Pieces, int Depth, int Playable, int Accepted, double? Margin, int UndoableFolds)
{
    /// <summary>How much the order matters: log2 of playable over accepted orders.</summary>
    public double Bits => Accepted == 0 ? 0 : Math.Log2((double)Playable / Accepted);
}
