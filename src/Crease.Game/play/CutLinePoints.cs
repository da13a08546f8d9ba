using System.Numerics;

namespace Crease.Game.Play;

/// <summary>One cut line of the level on screen, by its two authored end points.</summary>
public sealed class CutLinePoints
{
    public Vector3 point0;
    public Vector3 point1;

    public CutLinePoints()
    {
    }

    public CutLinePoints(Vector3 point0, Vector3 point1)
    {
        this.point0 = point0;
        this.point1 = point1;
    }
}
