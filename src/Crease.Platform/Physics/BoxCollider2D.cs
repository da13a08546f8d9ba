/*
 * Keeps four corners ready for point queries to read as the outline. The constructor and both
 * setters recompute them, so reading the outline costs no arithmetic.
 */
using System.Numerics;

namespace Crease.Platform.Physics;

/// <summary>A rectangular collider of <see cref="Size"/> centred on <see cref="Offset"/> in local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private Vector2 offset;
    private Vector2[] corners = new Vector2[4];

    public BoxCollider2D() => UpdateCorners();

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            UpdateCorners();
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            UpdateCorners();
        }
    }

    public override ReadOnlySpan<Vector2> Outline => corners;

    protected override void OnCloned()
    {
        base.OnCloned();
        // UpdateCorners writes into the array in place, so a clone sharing it would change its
        // source's outline too.
        corners = (Vector2[])corners.Clone();
    }

    private void UpdateCorners()
    {
        var half = size / 2f;
        // Size (2, 4) at offset (1, 0) gives (0, -2), (0, 2), (2, 2), (2, -2).
        corners[0] = offset + new Vector2(-half.X, -half.Y);
        corners[1] = offset + new Vector2(-half.X, half.Y);
        corners[2] = offset + new Vector2(half.X, half.Y);
        corners[3] = offset + new Vector2(half.X, -half.Y);
    }
}
