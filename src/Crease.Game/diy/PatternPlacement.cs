namespace Crease.Game.Diy;

/// <summary>Placement of a pattern over one paper in the workshop editor.</summary>
public struct PatternPlacement
{
    /// <summary>Anchored position in interface units.</summary>
    public int X;

    public int Y;

    public float ScaleX;

    public float ScaleY;
}
