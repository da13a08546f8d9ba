using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Sizes its rectangle to the block of children that the <see cref="LayoutGroup"/> on the same
/// object lays out, every frame before the layout runs: the content of a scroll view grows with
/// its cells. The rectangle grows away from its pivot.
/// </summary>
[ExecutionOrder(LayoutGroup.LayoutOrder - 1)]
public sealed class ContentSizeFitter : Component
{
    public bool HorizontalFit { get; set; }

    public bool VerticalFit { get; set; }

    /// <summary>Fits the rectangle now, without waiting for the frame's update.</summary>
    public void Fit()
    {
        if (GetComponent<RectTransform>() is not { } rect || GetComponent<LayoutGroup>() is not { } group)
        {
            return;
        }

        var preferred = group.PreferredSize;
        var size = rect.Size;
        var delta = rect.SizeDelta;

        // The anchored part of the size is what the parent gives; the size delta makes up the rest.
        rect.SizeDelta = new System.Numerics.Vector2(
            HorizontalFit ? preferred.X - (size.X - delta.X) : delta.X,
            VerticalFit ? preferred.Y - (size.Y - delta.Y) : delta.Y);
    }

    protected internal override void Update() => Fit();
}
