using System.Globalization;
using Crease.Platform.Logging;

namespace Crease.Game.Core;

/// <summary>
/// A stored record can parse and still hold values the game never writes. Those that would index
/// past the game's tables are put back, one warning each, and the rest of the record is kept.
/// </summary>
internal static class RecordBounds
{
    /// <summary>
    /// Drops statuses past the <paramref name="count"/> backgrounds and keeps the selection among
    /// the listed ones. A short list stays as stored: the backgrounds it leaves out read as claimed
    /// (see <see cref="Status"/>), since such a list has nothing left to earn.
    /// </summary>
    public static void FitBackgrounds(UserData record, int count, DebugLog log)
    {
        var statuses = record.BGLockStatus;
        if (statuses.Count > count)
        {
            log.Warning($"stored record lists {Text(statuses.Count)} backgrounds of {Text(count)}; the extra ones are dropped");
            statuses.RemoveRange(count, statuses.Count - count);
        }

        if (record.currentSelectBG < 0 || record.currentSelectBG >= Math.Max(1, Math.Min(count, statuses.Count)))
        {
            log.Warning($"stored record selects background {Text(record.currentSelectBG)} of {Text(statuses.Count)}; the first one is shown");
            record.currentSelectBG = 0;
        }
    }

    /// <summary>
    /// Puts the states back into locked..claimed, claims the first background (the game starts with
    /// it, and the progress bar shows the one before the background being earned), and makes the
    /// coins and the wins since the last offer non-negative.
    /// </summary>
    public static void FitValues(UserData record, DebugLog log)
    {
        var statuses = record.BGLockStatus;
        var outside = statuses.FindAll(s => s < PlayerRecord.BackgroundLocked || s > PlayerRecord.BackgroundClaimed);
        if (outside.Count > 0)
        {
            log.Warning($"stored record holds background states {string.Join(", ", outside.Select(Text))} outside 0-2; each is put back to the nearest of them");
            for (var i = 0; i < statuses.Count; i++)
            {
                statuses[i] = Math.Clamp(statuses[i], PlayerRecord.BackgroundLocked, PlayerRecord.BackgroundClaimed);
            }
        }

        if (statuses.Count > 0 && statuses[0] != PlayerRecord.BackgroundClaimed)
        {
            log.Warning($"stored record has the first background at state {Text(statuses[0])}; it is claimed, as every player's is");
            statuses[0] = PlayerRecord.BackgroundClaimed;
        }

        if (record.money < 0)
        {
            log.Warning($"stored record holds {Text(record.money)} coins; the player starts with 0");
            record.money = 0;
        }

        if (record.LevelAdd < 0)
        {
            log.Warning($"stored record counts {Text(record.LevelAdd)} wins since the last offer; the count starts again from 0");
            record.LevelAdd = 0;
        }
    }

    /// <summary>
    /// Keeps the wins counted towards the background being earned below the <paramref name="winsToEarn"/>
    /// it takes (0 when none is left to earn); a count at or past it would never earn it.
    /// </summary>
    public static void FitProgress(UserData record, int winsToEarn, DebugLog log)
    {
        var fitted = Math.Clamp(record.currentBGLock, 0, Math.Max(0, winsToEarn - 1));
        if (fitted != record.currentBGLock)
        {
            log.Warning($"stored record counts {Text(record.currentBGLock)} wins towards a background that takes {Text(winsToEarn)}; it counts {Text(fitted)}");
            record.currentBGLock = fitted;
        }
    }

    /// <summary>The status of background <paramref name="index"/>; one a short list leaves out reads as claimed.</summary>
    public static int Status(IReadOnlyList<int> statuses, int index) => index < statuses.Count ? statuses[index] : 2;

    /// <summary>A level past the catalogue's <paramref name="count"/> normal levels starts the catalogue over.</summary>
    public static void FitLevel(UserData record, int count, DebugLog log)
    {
        if (record.level < 0 || record.level >= count)
        {
            log.Warning($"stored record is at level {Text(record.level)} of {Text(count)}; play starts from the first level");
            record.level = 0;
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
