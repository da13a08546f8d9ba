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
}
