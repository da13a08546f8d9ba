using System.Numerics;
using Crease.Platform.Physics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// The rectangle of an interface object, laid out against its parent's rectangle in the parent's
/// units (reference pixels under a <see cref="Canvas"/>). The object's
/// <see cref="Transform.LocalPosition"/> stays the stored state: it is where the pivot sits, and
/// <see cref="AnchoredPosition"/> is that position measured from the anchor reference point.
/// Without a parent rectangle the parent counts as an empty rectangle at its origin.
/// </summary>
public sealed class RectTransform : Component
{
    // Inclusive edge tolerance for screen hits, in pixels.
    private const float ScreenEdgeTolerance = 1e-3f;
    private const float EdgeOnRatio = 1e-4f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Centre;

    /// <summary>Upper-right anchor; equal to <see cref="AnchorMin"/> for a fixed-size rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Centre;

    /// <summary>The point of the rectangle (fractions of its size) that sits at the local position.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>The size beyond the span of the anchors: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Size of the rectangle: parent size × (max − min anchor) + size delta.</summary>
    public Vector2 Size => ParentSize() * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rectangle in local space, with the pivot at the origin.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point (the anchors interpolated by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }
        set
        {
            var position = value + AnchorReference();
            Transform.LocalPosition = new Vector3(position.X, position.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The world point at the middle of the rectangle.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var rect = Rect;
            return Transform.TransformPoint(new Vector3(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0f));
        }
    }

    /// <summary>Writes the world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException($"Four corners need room for four points; got {corners.Length}.", nameof(corners));
        }

        WorldCorners(corners, 0f);
    }

    /// <summary>
    /// Whether a game-view pixel lies on the rectangle as the camera shows it (edges included),
    /// grown by <paramref name="margin"/> on every side in the rectangle's own units. A rectangle
    /// of no size, or seen edge-on, contains nothing.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, OrthographicCamera camera, float margin = 0f)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        WorldCorners(world, margin);
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            screen[i] = camera.WorldToScreen(new Vector2(world[i].X, world[i].Y));
        }

        var up = screen[1] - screen[0];
        var across = screen[3] - screen[0];
        var area = up.X * across.Y - up.Y * across.X;
        if (!(MathF.Abs(area) > EdgeOnRatio * up.Length() * across.Length()))
        {
            return false;
        }

        var test = new PointInPolygon(screenPoint, ScreenEdgeTolerance);
        for (var i = 0; i < 4; i++)
        {
            test.AddEdge(screen[i], screen[(i + 1) % 4]);
        }

        return test.IsInside;
    }

    // The corners of the rectangle grown by the margin on every side, carried into the world.
    private void WorldCorners(Span<Vector3> corners, float margin)
    {
        var rect = Rect;
        var (left, bottom, right, top) = (rect.X - margin, rect.Y - margin, rect.XMax + margin, rect.YMax + margin);
        var toWorld = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(left, bottom, 0f), toWorld);
        corners[1] = Vector3.Transform(new Vector3(left, top, 0f), toWorld);
        corners[2] = Vector3.Transform(new Vector3(right, top, 0f), toWorld);
        corners[3] = Vector3.Transform(new Vector3(right, bottom, 0f), toWorld);
    }

    private RectTransform? ParentRect => Owner.Parent?.GetComponent<RectTransform>();

    private Vector2 ParentSize() => ParentRect is { } parent ? parent.Size : Vector2.Zero;

    // The anchor reference point in the parent's local space, where its pivot is the origin.
    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }

        var rect = parent.Rect;
        var fraction = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return new Vector2(rect.X + rect.Width * fraction.X, rect.Y + rect.Height * fraction.Y);
    }
}
