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
