using System.Numerics;

namespace Crease.Platform.Interface;

/// <summary>
/// Lays the children out in rows of <see cref="ConstraintCount"/> cells from the upper-left
/// corner, left to right and then downwards, sizing each child to <see cref="CellSize"/>. The
/// block of cells follows <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 1;

    /// <summary>Size given to every child, in the rectangle's units.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gaps between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row, at least one.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            constraintCount = value;
        }
    }

    public override Vector2 PreferredSize => BlockSize(CountLaidOut());

    protected override void Arrange(RectTransform rect)
    {
        var area = rect.Size;
        var block = BlockSize(CountLaidOut());
        var left = (area.X - block.X) * TextAnchors.Horizontal(ChildAlignment);
        var top = (area.Y - block.Y) * TextAnchors.Vertical(ChildAlignment);
        var step = CellSize + Spacing;
        var index = 0;
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is not { } child)
            {
                continue;
            }

            // Size the cell whatever the child's anchors: the anchored part comes from this rectangle.
            child.SizeDelta = CellSize - area * (child.AnchorMax - child.AnchorMin);
            var column = index % constraintCount;
            var row = index / constraintCount;
            Place(rect, child, left + column * step.X, top + row * step.Y, CellSize);
            index++;
        }
    }

    private Vector2 BlockSize(int count)
    {
        if (count == 0)
        {
            return Vector2.Zero;
        }

        var columns = Math.Min(count, constraintCount);
        var rows = (count + constraintCount - 1) / constraintCount;
        return new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
    }
}
