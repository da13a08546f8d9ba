using System.Numerics;

namespace Crease.Game.Play.Folding;

/// <summary>One cut line of the level on screen, by its two authored end points.</summary>
public sealed class CutLinePoints
{
    public Vector3 point0;
    public Vector3 point1;

    /// <summary><see cref="point0"/> on the paper's plane: only x and y take part in the geometry.</summary>
    public Vector2 Point0XY => new(point0.X, point0.Y);

    /// <summary><see cref="point1"/> on the paper's plane.</summary>
    public Vector2 Point1XY => new(point1.X, point1.Y);

    public CutLinePoints()
    {
    }

    public CutLinePoints(Vector3 point0, Vector3 point1)
    {
        this.point0 = point0;
        this.point1 = point1;
    }
}
