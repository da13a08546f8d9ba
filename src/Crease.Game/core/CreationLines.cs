using Crease.Game.Diy;
using System.Globalization;

namespace Crease.Game.Core;

/// <summary>
/// The underscore-separated text form of the DIY creations, one line each: key, background,
/// pattern. The decoder catches nothing, as <see cref="SpecialLevelLines"/>.
/// </summary>
public static class CreationLines
{
    public static List<string> Encode(Dictionary<int, Creation> creations)
    {
        var lines = new List<string>(creations.Count);
        foreach (var record in creations.Values)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{record.Id}_{record.Paper}_{record.Pattern}"));
        }

        return lines;
    }

    public static Dictionary<int, Creation> Decode(IReadOnlyList<string> lines)
    {
        var records = new Dictionary<int, Creation>(lines.Count);
        foreach (var line in lines)
        {
            var pieces = line.Split('_');
            var key = LineNumbers.Integer(pieces[0]);
            records.Add(key, new Creation { Id = key, Paper = LineNumbers.Integer(pieces[1]), Pattern = LineNumbers.Integer(pieces[2]) });
        }

        return records;
    }
}
