using System.Globalization;
using Crease.Platform.Logging;

namespace Crease.Game.Core;

/// <summary>
/// A stored record can parse and still hold values the game never writes. Those that would index
/// past the game's tables are put back, one warning each, and the rest of the record is kept.
/// </summary>
internal static class RecordBounds
{
    /// <summary>Cuts or pads the background statuses to <paramref name="count"/> and keeps the selection among them.</summary>
    public static void FitBackgrounds(UserData record, int count, DebugLog log)
    {
        var statuses = record.BGLockStatus;
        if (statuses.Count != count)
        {
            log.Warning($"stored record lists {Text(statuses.Count)} backgrounds of {Text(count)}; the extra ones are dropped and missing ones start locked");
            if (statuses.Count > count)
            {
                statuses.RemoveRange(count, statuses.Count - count);
            }

            // The first background is everyone's from the start.
            while (statuses.Count < count)
            {
                statuses.Add(statuses.Count == 0 ? 2 : 0);
            }
        }

        if (record.currentSelectBG < 0 || record.currentSelectBG >= count)
        {
            log.Warning($"stored record selects background {Text(record.currentSelectBG)} of {Text(count)}; the first one is shown");
            record.currentSelectBG = 0;
        }
    }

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
