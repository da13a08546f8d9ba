namespace Crease.Game.Core;

/// <summary>One special level's state; shared by reference, so every screen edits the same record.</summary>
public sealed class SpecialLevelRecord
{
    /// <summary><see cref="PriceKind"/>: bought with coins.</summary>
    public const int PricedInCoins = 1;

    /// <summary><see cref="PriceKind"/>: unlocked by watching rewarded videos.</summary>
    public const int PricedInVideos = 2;

    /// <summary>Ordinal of the record, 0-based and dense; also its key.</summary>
    public int Key;

    /// <summary>Index of the played level in the level catalogue.</summary>
    public int Level;

    /// <summary>1 unlocked, 0 locked.</summary>
    public int UnlockedFlag;

    /// <summary>1 completed at least once.</summary>
    public int CompletedFlag;

    /// <summary>How the picker unlocks it: <see cref="PricedInCoins"/> or <see cref="PricedInVideos"/>.</summary>
    public int PriceKind;

    /// <summary>The price, in coins or in videos.</summary>
    public int Price;

    /// <summary>Videos watched towards the price (the price itself once bought with coins).</summary>
    public int Paid;
}
