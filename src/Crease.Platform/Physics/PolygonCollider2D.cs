using System.Numerics;

namespace Crease.Platform.Physics;

/// <summary>A collider whose outline is a closed polygon of local points.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>The outline's corners in order (either winding); the last joins the first.</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            points = value;
        }
    }

    public override ReadOnlySpan<Vector2> Outline => points;

    protected override void OnCloned()
    {
        base.OnCloned();
        points = (Vector2[])points.Clone();
    }
}
