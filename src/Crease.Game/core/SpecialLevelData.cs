namespace Crease.Game.Core;

/// <summary>One special level's state; shared by reference, so every screen edits the same record.</summary>
public sealed class SpecialLevelData
{
    /// <summary>Ordinal of the record, 0-based and dense; also its key.</summary>
    public int _id;

    /// <summary>Index of the played level in the level catalogue.</summary>
    public int _level;

    /// <summary>1 unlocked, 0 locked.</summary>
    public int _isUnlock;

    /// <summary>1 completed at least once.</summary>
    public int _isGame;

    /// <summary>How the picker unlocks it: 1 coins, 2 rewarded videos.</summary>
    public int _isVideoOrMoney;

    /// <summary>The price, in coins or in videos.</summary>
    public int _count;

    /// <summary>Videos watched towards the price (the price itself once bought with coins).</summary>
    public int _isUnlockCount;
}
