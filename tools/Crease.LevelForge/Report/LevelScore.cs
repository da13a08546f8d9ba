namespace Crease.LevelForge.Report;

/// <summary>What the report measures of one level.</summary>
/// <param name="Name">The level file's name.</param>
/// <param name="NormalIndex">Position among the normal levels, or −1 for a special level.</param>
/// <param name="Lines">Cut lines.</param>
/// <param name="Pieces">Pieces that fold (the centre piece not counted).</param>
/// <param name="Depth">The most lines any piece lies beyond: 1 for side flaps, 2 for a flap folded twice, ….</param>
/// <param name="Playable">Orders within the phases that a player can tap to the end.</param>
/// <param name="Accepted">Playable orders whose picture a player cannot tell from the level's.</param>
/// <param name="Margin">Cells by which the closest playable wrong order's picture differs, over the most an accepted one differs (at least one cell); null when no wrong order can be played.</param>
/// <param name="ClosestMotifArea">Square units of motif by which the closest playable wrong order differs; null when none can be played.</param>
/// <param name="MotifShare">The share of the solved picture the motif covers.</param>
/// <param name="Clean">Whether every folded piece of the solved picture lies on the main paper.</param>
/// <param name="Undoable">Whether, along every accepted order, a tap on the latest flap can take each fold back.</param>
/// <param name="Geometry">A key of the sheet's cut: two levels whose pieces match up to turning, mirroring and scale share it.</param>
public sealed record LevelScore(
    string Name,
    int NormalIndex,
    int Lines,
    int Pieces,
    int Depth,
    int Playable,
    int Accepted,
    double? Margin,
    double? ClosestMotifArea,
    double MotifShare,
    bool Clean,
    bool Undoable,
    string Geometry)
{
    /// <summary>How much the order matters: log2 of playable over accepted orders.</summary>
    public double Bits => Accepted == 0 ? 0 : Math.Log2((double)Playable / Accepted);

    public bool IsSpecial => NormalIndex < 0;
}
