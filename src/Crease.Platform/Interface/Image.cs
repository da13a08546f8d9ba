using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.Platform.Interface;

/// <summary>A sprite stretched over the rectangle, tinted by <see cref="Graphic.Color"/>; a plain rectangle without a sprite.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Sizes the rectangle to the sprite's pixels, pinning the upper anchor to the lower one so the
    /// size no longer follows the parent. Does nothing without a sprite.
    /// </summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var rect = RectTransform ?? throw new InvalidOperationException($"Image on '{Owner.Path}' has no RectTransform to size.");
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
    }

    /// <summary>
    /// Scales the object down, never up, so its rectangle shows at most <paramref name="side"/>
    /// on its longer side; the size itself is left as it is.
    /// </summary>
    public void ScaleToFit(float side)
    {
        var size = (RectTransform ?? throw new InvalidOperationException($"Image on '{Owner.Path}' has no RectTransform.")).Size;
        var largest = MathF.Max(size.X, size.Y);
        Transform.LocalScale = new Vector3(largest > side ? side / largest : 1f);
    }
}
