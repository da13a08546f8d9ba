using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Play;

/// <summary>
/// One level of the catalogue: its paper, its cut lines, the fold phases and the accepted fold
/// orders, as read from its level file (see LevelFileReader for the keys).
/// </summary>
public sealed class LevelDefinition
{
    public int id;

    public string description = "";

    /// <summary>Builds the level's paper: main paper, pattern outline, centre patterns and pieces.</summary>
    public ISceneTemplate paperTemplate = null!;

    public Sprite? backGroundSprite;

    public List<Vector3> cutLineStart = new();

    public List<Vector3> cutLineEnd = new();

    /// <summary>Fold-phase boundaries (the file's "cutLineDivededNum"); empty for a level without phases.</summary>
    public List<int> phaseBoundaries = new();

    /// <summary>Accepted fold orders, as consecutive blocks of one line index per cut line.</summary>
    public List<int> cutOrder = new();
}
