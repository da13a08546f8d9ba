using System.Globalization;

namespace Crease.Game.Core;

/// <summary>
/// The underscore-separated text form of the DIY creations, one line each: key, background,
/// pattern. The decoder catches nothing, as <see cref="SpecialLevelLines"/>.
/// </summary>
public static class CreationLines
{
    public static List<string> Encode(Dictionary<int, DivData> creations)
    {
        var lines = new List<string>(creations.Count);
        foreach (var record in creations.Values)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{record._id}_{record._bgIndex}_{record._imgIndex}"));
        }

        return lines;
    }

    public static Dictionary<int, DivData> Decode(IReadOnlyList<string> lines)
    {
        var records = new Dictionary<int, DivData>(lines.Count);
        foreach (var line in lines)
        {
            var pieces = line.Split('_');
            var key = LineNumbers.Integer(pieces[0]);
            records.Add(key, new DivData { _id = key, _bgIndex = LineNumbers.Integer(pieces[1]), _imgIndex = LineNumbers.Integer(pieces[2]) });
        }

        return records;
    }
}
