using Microsoft.Xna.Framework;

namespace Crease.Desktop.Interface;

/// <summary>A window-aligned box in window pixels, from its left-top to its right-bottom corner.</summary>
internal readonly record struct RectangleBox(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => !(Right > Left && Bottom > Top);

    public RectangleBox Intersect(RectangleBox other) => new(
        MathF.Max(Left, other.Left),
        MathF.Max(Top, other.Top),
        MathF.Min(Right, other.Right),
        MathF.Min(Bottom, other.Bottom));

    /// <summary>The box in whole pixels, edges rounded to the nearest pixel,, moved by <paramref name="offset"/> (a viewport's corner in the render target).</summary>
    public Rectangle ToPixels(Point offset)
    {
        var left = (int)MathF.Round(Left);
        var top = (int)MathF.Round(Top);
        var right = (int)MathF.Round(Right);
        var bottom = (int)MathF.Round(Bottom);
        return new Rectangle(left + offset.X, top + offset.Y, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
