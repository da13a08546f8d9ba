using System.Numerics;

namespace Crease.Platform.Interface;

/// <summary>
/// Lines the children up left to right in sibling order at their own sizes, <see cref="Spacing"/>
/// apart (negative spacing overlaps them). The row as a whole, and each child across the
/// height, follow <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children, in the rectangle's units.</summary>
    public float Spacing { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            var width = 0f;
            var height = 0f;
            var count = 0;
            var children = Owner.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (LaidOut(children[i]) is { } child)
                {
                    var size = child.Size;
                    width += size.X;
                    height = MathF.Max(height, size.Y);
                    count++;
                }
            }

            return new Vector2(count > 0 ? width + Spacing * (count - 1) : 0f, height);
        }
    }

    protected override void Arrange(RectTransform rect)
    {
        var area = rect.Size;
        var x = (area.X - PreferredSize.X) * TextAnchors.Horizontal(ChildAlignment);
        var down = TextAnchors.Vertical(ChildAlignment);
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is { } child)
            {
                var size = child.Size;
                Place(rect, child, x, (area.Y - size.Y) * down, size);
                x += size.X + Spacing;
            }
        }
    }
}
