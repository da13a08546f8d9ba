using System.Numerics;

namespace Crease.LevelForge.Levels;

/// <summary>
/// How one level is made: its chapter, the sheet, the lines that cut it, the paper centre, the
/// order whose folded stack defines the picture (null: the one the tool picks for its layering,
/// see <see cref="ReferenceChoice"/>), the phases, the motif and the paper colours.
/// </summary>
public sealed record LevelRecipe(
    string Name,
    string Chapter,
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
