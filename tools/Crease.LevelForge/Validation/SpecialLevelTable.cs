using System.Reflection;
using Crease.Game.Core;
using Crease.Game.Special;

namespace Crease.LevelForge.Validation;

/// <summary>The catalogue indices the built-in special-level records play.</summary>
internal static class SpecialLevelTable
{
    // The table is private to the controller; reading it from there keeps this check in step
    // with the game instead of keeping a copy that could drift.
    private const string TableField = "_specialLevelData";

    public static List<int> CatalogueIndices()
    {
        var field = typeof(SpecialLevelController).GetField(TableField, BindingFlags.Instance | BindingFlags.NonPublic);
        if (field?.GetValue(new SpecialLevelController()) is not List<string> lines)
        {
            throw new InvalidOperationException($"{nameof(SpecialLevelController)} no longer holds its default table in {TableField}");
        }

        var indices = new List<int>();
        foreach (var record in HelpClass.Instance.LoadSpecialLevelData(lines).Values)
        {
            indices.Add(record._level);
        }

        return indices;
    }
}
