using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Places the rectangles of its object's active children every frame, after the game's own
/// updates, so the frame is drawn and hit with the children in place. Children keep their
/// depth; inactive children and ones without a rectangle are skipped.
/// </summary>
[ExecutionOrder(LayoutOrder)]
public abstract class LayoutGroup : Component
{
    /// <summary>Layout runs after every default update, and after a <see cref="ContentSizeFitter"/>.</summary>
    internal const int LayoutOrder = 1001;

    /// <summary>Where the block of children sits when the rectangle is larger than it.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Width and height of the block of active children as this group lays them out.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Places the children now, without waiting for the frame's update.</summary>
    public void SetLayout()
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            Arrange(rect);
        }
    }

    protected internal override void Update() => SetLayout();

    protected abstract void Arrange(RectTransform rect);

    /// <summary>The number of children laid out.</summary>
    protected int CountLaidOut()
    {
        var count = 0;
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The rectangle of a child that takes part in the layout, or null.</summary>
    protected static RectTransform? LaidOut(SceneObject child) =>
        child.ActiveSelf && !child.IsDestroyed && !child.IsDestroyPending ? child.GetComponent<RectTransform>() : null;

    /// <summary>
    /// Moves <paramref name="child"/> so that its rectangle of <paramref name="size"/> has its
    /// upper-left corner <paramref name="fromLeft"/> right of and <paramref name="fromTop"/>
    /// below the upper-left corner of <paramref name="rect"/>.
    /// </summary>
    protected static void Place(RectTransform rect, RectTransform child, float fromLeft, float fromTop, Vector2 size)
    {
        var area = rect.Rect;
        var local = child.Transform.LocalPosition;
        child.Transform.LocalPosition = new Vector3(
            area.X + fromLeft + child.Pivot.X * size.X,
            area.YMax - fromTop - (1f - child.Pivot.Y) * size.Y,
            local.Z);
    }
}
