using System.Numerics;

namespace Crease.LevelForge.Levels;

/// <summary>
/// How one level is made: the sheet, the lines that cut it, the paper centre, the order whose
/// folded stack defines the picture (null: the first order that plays), the phases, the motif
/// and the paper colours.
/// </summary>
public sealed record LevelRecipe(
    string Name,
    string Description,
    Vector2[] Sheet,
    IReadOnlyList<RecipeLine> Lines,
    Vector2 Centre,
    IReadOnlyList<int>? Order,
    IReadOnlyList<int> Phases,
    string Motif,
    float MotifScale,
    Vector2 MotifOffset,
    string Palette);
