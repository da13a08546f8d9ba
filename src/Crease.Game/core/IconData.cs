namespace Crease.Game.Core;

/// <summary>Placement of a pattern over one paper background in the DIY editor.</summary>
public struct IconData
{
    /// <summary>Anchored position in interface units.</summary>
    public int _posx;

    public int _posy;

    public float _scaleX;

    public float _scaleY;
}
