using System.Numerics;

namespace Crease.Desktop.Drawing;

/// <summary>
/// A sprite as drawn: an affine quad in the world and its texture window. A point (s, t) of the
/// unit square, s along the bottom edge and t up the left edge, maps to both linearly.
/// </summary>
public readonly record struct SpriteQuad(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopLeft, Vector2 UvBottomLeft, Vector2 UvTopRight)
{
    public Vector3 PositionAt(float s, float t) => BottomLeft + s * (BottomRight - BottomLeft) + t * (TopLeft - BottomLeft);

    public Microsoft.Xna.Framework.Vector2 UvAt(float s, float t) =>
        new(UvBottomLeft.X + s * (UvTopRight.X - UvBottomLeft.X), UvBottomLeft.Y + t * (UvTopRight.Y - UvBottomLeft.Y));
}
