/*
 * Tests points against a rectangle with its edges included, so a zero-sized one contains its
 * corner.
 */
namespace Crease.Platform.Rendering;

public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(float x, float y) => x >= X && x <= XMax && y >= Y && y <= YMax;
}
