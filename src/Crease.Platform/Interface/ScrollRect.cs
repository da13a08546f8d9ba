using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> moves up and down inside <see cref="Viewport"/>
/// when the pointer drags over the view or the mouse wheel turns over it, and never further than
/// its ends: a content taller than the viewport keeps the viewport covered, a shorter one stays
/// at the top. Put a <see cref="RectMask"/> on the viewport to clip the content to it, and a
/// raycast-target graphic on the view so that presses between cells still drag.
/// </summary>
[ExecutionOrder(LayoutGroup.LayoutOrder + 1)]
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    // Below this the content counts as in place, so float noise never nudges it.
    private const float Tolerance = 1e-3f;

    /// <summary>The visible area; null uses this object's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>What scrolls; nothing moves while it is null.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Distance moved per wheel notch, in the units of the content's parent.</summary>
    public float ScrollSensitivity { get; set; } = 100f;

    /// <summary>
    /// 1 with the content's top at the viewport's top, 0 with its bottom at the viewport's
    /// bottom; 1 when the content fits. Setting it scrolls there.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Measure(out var span))
            {
                return 1f;
            }

            var travel = span.ContentHeight - span.ViewportHeight;
            return travel > Tolerance ? 1f - (span.ContentTop - span.ViewportTop) / travel : 1f;
        }

        set
        {
            if (!Measure(out var span))
            {
                return;
            }

            var travel = MathF.Max(0f, span.ContentHeight - span.ViewportHeight);
            var goalTop = span.ViewportTop + (1f - Math.Clamp(value, 0f, 1f)) * travel;
            MoveInViewport(goalTop - span.ContentTop);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var world = eventData.Delta * Engine.Camera.UnitsPerPixel;
        MoveInContentParent(ToContentParent(new Vector3(world, 0f)).Y);
    }

    public void OnScroll(PointerEventData eventData) => MoveInContentParent(-eventData.ScrollDelta * ScrollSensitivity);

    /// <summary>Brings the content back within its ends now (it is also done every frame, after layout).</summary>
    public void Clamp()
    {
        if (!Measure(out var span))
        {
            return;
        }

        float shift;
        if (span.ContentHeight <= span.ViewportHeight || span.ContentTop < span.ViewportTop)
        {
            shift = span.ViewportTop - span.ContentTop;
        }
        else if (span.ContentBottom > span.ViewportBottom)
        {
            shift = span.ViewportBottom - span.ContentBottom;
        }
        else
        {
            return;
        }

        if (MathF.Abs(shift) > Tolerance)
        {
            MoveInViewport(shift);
        }
    }

    protected internal override void Update() => Clamp();

    private RectTransform? ViewRect => Viewport ?? GetComponent<RectTransform>();

    private void MoveInContentParent(float distance)
    {
        if (Content is not { } content)
        {
            return;
        }

        var position = content.Transform.LocalPosition;
        content.Transform.LocalPosition = position with { Y = position.Y + distance };
        Clamp();
    }

    // Moves the content by a distance along the viewport's own vertical.
    private void MoveInViewport(float distance)
    {
        if (Content is not { } content || ViewRect is not { } view)
        {
            return;
        }

        var world = Vector3.TransformNormal(new Vector3(0f, distance, 0f), view.Transform.LocalToWorld);
        var position = content.Transform.LocalPosition;
        content.Transform.LocalPosition = position + ToContentParent(world);
    }

    private Vector3 ToContentParent(Vector3 worldDirection) =>
        Content!.Owner.Parent is { } parent ? Vector3.TransformNormal(worldDirection, parent.Transform.WorldToLocal) : worldDirection;

    // The vertical extents of the content and the viewport, in the viewport's local units.
    private bool Measure(out VerticalSpan span)
    {
        span = default;
        if (Content is not { } content || ViewRect is not { } view)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.Transform.WorldToLocal;
        var bottom = float.MaxValue;
        var top = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var y = Vector3.Transform(corners[i], toView).Y;
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }

        var area = view.Rect;
        span = new VerticalSpan(bottom, top, area.Y, area.YMax);
        return true;
    }

    private readonly record struct VerticalSpan(float ContentBottom, float ContentTop, float ViewportBottom, float ViewportTop)
    {
        public float ContentHeight => ContentTop - ContentBottom;

        public float ViewportHeight => ViewportTop - ViewportBottom;
    }
}
