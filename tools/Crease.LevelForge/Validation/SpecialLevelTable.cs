using Crease.Game.Core;
using Crease.Game.Special;

namespace Crease.LevelForge.Validation;

/// <summary>The catalogue indices the built-in special-level records play.</summary>
internal static class SpecialLevelTable
{
    // Read from the controller itself, so this check cannot drift from the game's own table.
    public static List<int> CatalogueIndices()
    {
        var lines = new List<string>(new SpecialLevelController().DefaultLines);
        var indices = new List<int>();
        foreach (var record in SpecialLevelLines.Decode(lines).Values)
        {
            indices.Add(record.Level);
        }

        return indices;
    }
}
