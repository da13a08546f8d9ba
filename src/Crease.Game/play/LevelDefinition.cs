using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Play;

/// <summary>
/// One level of the catalogue: its paper, its cut lines, the fold phases and the accepted fold
/// orders, as read from its level file (<see cref="LevelFileReader"/> names each file key).
/// </summary>
public sealed class LevelDefinition
{
    /// <summary>The author's number ("id"); the game knows a level by its catalogue index.</summary>
    public int Id { get; init; }

    /// <summary>The author's note ("description").</summary>
    public string Description { get; init; } = "";

    /// <summary>Builds the level's paper: main paper, pattern outline, centre patterns and pieces ("paperTemplate").</summary>
    public ISceneTemplate Template { get; init; } = null!;

    /// <summary>The optional background sprite ("backGroundSprite").</summary>
    public Sprite? BackgroundSprite { get; init; }

    /// <summary>Where each cut line starts ("cutLineStart").</summary>
    public List<Vector3> LineStarts { get; init; } = new();

    /// <summary>Where each cut line ends ("cutLineEnd").</summary>
    public List<Vector3> LineEnds { get; init; } = new();

    /// <summary>Fold-phase boundaries ("cutLineDivededNum"); empty for a level without phases.</summary>
    public List<int> PhaseBoundaries { get; init; } = new();

    /// <summary>Accepted fold orders, as consecutive blocks of one line index per cut line ("cutOrder").</summary>
    public List<int> AcceptedOrders { get; init; } = new();
}
