using Crease.Game.Diy;
namespace Crease.Game.Core;

/// <summary>
/// The DIY layout table's text form: "pattern_paper,x,y,scaleX,scaleY:paper,..." per line.
/// The decoder catches nothing, as <see cref="SpecialLevelLines"/>.
/// </summary>
public static class DiyLayoutLines
{
    /// <summary>The DIY layout table: pattern number, then paper number, to the pattern's placement.</summary>
    public static Dictionary<int, Dictionary<int, PatternPlacement>> Decode(List<string> lines)
    {
        var table = new Dictionary<int, Dictionary<int, PatternPlacement>>(lines.Count);
        foreach (var line in lines)
        {
            var pieces = line.Split('_');
            table.Add(LineNumbers.Integer(pieces[0]), DecodePlacements(pieces[1]));
        }

        return table;
    }

    /// <summary>The entries of one layout line after its underscore, by paper number.</summary>
    private static Dictionary<int, PatternPlacement> DecodePlacements(string text)
    {
        var entries = text.Split(':');
        var placements = new Dictionary<int, PatternPlacement>(entries.Length);
        foreach (var entry in entries)
        {
            var numbers = entry.Split(',');
            placements.Add(LineNumbers.Integer(numbers[0]), new PatternPlacement
            {
                X = LineNumbers.Integer(numbers[1]),
                Y = LineNumbers.Integer(numbers[2]),
                ScaleX = LineNumbers.Float(numbers[3]),
                ScaleY = LineNumbers.Float(numbers[4]),
            });
        }

        return placements;
    }
}
