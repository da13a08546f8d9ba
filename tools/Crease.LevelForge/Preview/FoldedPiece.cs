using System.Numerics;
using Crease.Game.Play;

namespace Crease.LevelForge.Preview;

/// <summary>Where one piece lies after a replay: the cut lines it was mirrored across, in turn, and its drawing order.</summary>
public sealed class FoldedPiece
{
    /// <summary>The drawing order of an unfolded piece's front face.</summary>
    public const int UnfoldedOrder = 8;

    private readonly List<(Vector2 Start, Vector2 End)> mirrors = new();

    /// <summary>Times the piece has been turned over.</summary>
    public int Folds => mirrors.Count;

    /// <summary>The front face's drawing order: the order of its latest fold, as the game hands them out.</summary>
    public int Order { get; private set; } = UnfoldedOrder;

    public void Fold(Vector2 lineStart, Vector2 lineEnd, int order)
    {
        mirrors.Add((lineStart, lineEnd));
        Order = order;
    }

    /// <summary>A point of the flat piece where it now lies.</summary>
    public Vector2 Place(Vector2 point)
    {
        for (var i = 0; i < mirrors.Count; i++)
        {
            point = Tools.RotateAroundVector2(point, mirrors[i].Start, mirrors[i].End);
        }

        return point;
    }

    /// <summary>A point where the piece now lies, carried back to the flat piece: the mirrors undone, newest first.</summary>
    public Vector2 Unplace(Vector2 point)
    {
        for (var i = mirrors.Count - 1; i >= 0; i--)
        {
            point = Tools.RotateAroundVector2(point, mirrors[i].Start, mirrors[i].End);
        }

        return point;
    }
}
