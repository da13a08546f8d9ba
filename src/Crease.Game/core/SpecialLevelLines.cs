using System.Globalization;

namespace Crease.Game.Core;

/// <summary>
/// The underscore-separated text form of the special-level records, one line each:
/// key, catalogue index, unlocked, completed, price kind, price, paid. The decoder catches
/// nothing: a short line fails with an index error, a piece that is not a number with a format
/// error and a repeated key with a duplicate-key error, and then no dictionary is returned.
/// </summary>
public static class SpecialLevelLines
{
    public static List<string> Encode(Dictionary<int, SpecialLevelRecord> records)
    {
        var lines = new List<string>(records.Count);
        foreach (var record in records.Values)
        {
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{record.Key}_{record.Level}_{record.UnlockedFlag}_{record.CompletedFlag}_{record.PriceKind}_{record.Price}_{record.Paid}"));
        }

        return lines;
    }

    public static Dictionary<int, SpecialLevelRecord> Decode(IReadOnlyList<string> lines)
    {
        var records = new Dictionary<int, SpecialLevelRecord>(lines.Count);
        foreach (var line in lines)
        {
            var pieces = line.Split('_');
            var key = LineNumbers.Integer(pieces[0]);
            records.Add(key, new SpecialLevelRecord
            {
                Key = key,
                Level = LineNumbers.Integer(pieces[1]),
                UnlockedFlag = LineNumbers.Integer(pieces[2]),
                CompletedFlag = LineNumbers.Integer(pieces[3]),
                PriceKind = LineNumbers.Integer(pieces[4]),
                Price = LineNumbers.Integer(pieces[5]),
                Paid = LineNumbers.Integer(pieces[6]),
            });
        }

        return records;
    }
}
