/*
 * Checks the geometry of RectTransform and Canvas: anchors, pivots, sizes, world corners and
 * screen hits. Tests build rectangles under a canvas of 1080 × 1920 reference pixels, whose scale
 * of 1/120 makes it 9 × 16 world units, and compare the results with hand-worked numbers. No test
 * steps the engine, so sizes and positions have to be right as soon as a property is set.
 */
using System.Numerics;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Interface;

/// <summary>
/// Uses an engine directly rather than InterfaceRig, since several tests create the canvas in their
/// own way or need anchors and pivots that the rig's helper does not set.
/// </summary>
public sealed class RectTransformTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Corners pass through scaling by 1/120, so they are compared within 1e-5; z must be near zero
    /// too, as the expected value has only x and y.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-5f && MathF.Abs(actual.Z) < 1e-5f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Leaves AnchoredPosition alone. The size delta is added to the span between the anchors, so
    /// it is the full size only where both anchors coincide.
    /// </summary>
    private RectTransform AddRect(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        var rect = engine.Scene.CreateObject("rect", parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    // Parent: the 1080 × 1920 canvas (pivot at its centre) or a 200 × 100 panel pivoted at its lower left.
    public static TheoryData<bool, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        { true, new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(-530f, -940f) },
        { true, new(1f, 1f), new(1f, 1f), new(0.5f, 0.5f), new(-10f, -20f), new(530f, 940f) },
        { true, new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0.5f), new(0f, 300f), new(0f, -660f) },
        { true, new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(5f, -5f), new(5f, -5f) },
        { true, new(0f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(-540f, 960f) },
        { false, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f) },
        { false, new(0f, 1f), new(1f, 1f), new(0.25f, 0f), new(3f, -7f), new(53f, 93f) },
    };

    /// <summary>
    /// The local position is the anchored offset added to a reference point, which lies between the
    /// anchors at the pivot's fraction. In the last row that point is x = 0.25 × 200 = 50 and y =
    /// 100 in the panel, and adding (3, -7) gives (53, 93). In the first it is the canvas's
    /// lower-left corner (-540, -960), giving (-530, -940).
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchored_position_maps_to_the_local_position_and_back(
        bool underCanvas, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 expectedLocal)
    {
        var canvas = Canvas.Create(engine.Scene);
        var parent = canvas.Owner;
        if (!underCanvas)
        {
            // The zero pivot puts the panel's local origin at its lower left, so a reference point
            // taken from the parent's centre would fail here though it passes under the canvas.
            parent = AddRect(canvas.Owner, new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f)).Owner;
        }

        var rect = AddRect(parent, anchorMin, anchorMax, pivot, new Vector2(40f, 40f));
        // The depth is set first to show that writing AnchoredPosition keeps z.
        rect.Transform.LocalPosition = new Vector3(0f, 0f, -2f);

        rect.AnchoredPosition = anchored;

        Assert.Equal(new Vector3(expectedLocal, -2f), rect.Transform.LocalPosition);
        Assert.Equal(anchored, rect.AnchoredPosition);
    }

    [Fact]
    public void Stretched_anchors_size_the_rect_from_the_parent()
    {
        var canvas = Canvas.Create(engine.Scene);
        var band = AddRect(canvas.Owner, new(0f, 0.25f), new(1f, 0.75f), new(0.5f, 0.5f), new(-40f, 10f));
        var inner = AddRect(band.Owner, new(0.5f, 0f), new(1f, 1f), new(0f, 0f), new(0f, -70f));

        // The band is 1080 - 40 = 1040 wide and half of 1920 plus 10 = 970 high. The inner one is
        // measured against the band, not the canvas: half of 1040 is 520, and 970 - 70 is 900.
        Assert.Equal(new Vector2(1040f, 970f), band.Size);
        Assert.Equal(new RectangleF(-520f, -485f, 1040f, 970f), band.Rect);
        Assert.Equal(new Vector2(520f, 900f), inner.Size);
    }

    [Fact]
    public void Canvas_maps_reference_pixels_onto_the_camera_view()
    {
        var canvas = Canvas.Create(engine.Scene);
        Span<Vector3> corners = stackalloc Vector3[4];

        canvas.GetComponent<RectTransform>()!.GetWorldCorners(corners);

        // Corners come in the order lower left, upper left, upper right, lower right; indexes 0
        // and 2 are therefore opposite ends of the diagonal, which the screen check below relies
        // on.
        AssertNear(new Vector2(-4.5f, -8f), corners[0]);
        AssertNear(new Vector2(-4.5f, 8f), corners[1]);
        AssertNear(new Vector2(4.5f, 8f), corners[2]);
        AssertNear(new Vector2(4.5f, -8f), corners[3]);
        var bottomLeft = engine.Camera.WorldToScreen(new Vector2(corners[0].X, corners[0].Y));
        var topRight = engine.Camera.WorldToScreen(new Vector2(corners[2].X, corners[2].Y));
        Assert.True(Vector2.Distance(Vector2.Zero, bottomLeft) < 1e-3f, $"bottom-left at {bottomLeft}");
        Assert.True(Vector2.Distance(new Vector2(1080f, 1920f), topRight) < 1e-3f, $"top-right at {topRight}");
    }

    /// <summary>
    /// The pivot point sits 300 above the canvas's bottom edge, at y = -660, which is -5.5 in world
    /// units. With the pivot at the lower left, the centre lies half the size further on, at (100,
    /// -610) before dividing by 120.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, -5.5f)]
    [InlineData(0f, 0f, 100f / 120f, -610f / 120f)]
    public void World_centre_of_a_button_at_a_known_anchored_position(float pivotX, float pivotY, float expectedX, float expectedY)
    {
        var canvas = Canvas.Create(engine.Scene);
        var button = AddRect(canvas.Owner, new(0.5f, 0f), new(0.5f, 0f), new(pivotX, pivotY), new(200f, 100f));

        button.AnchoredPosition = new Vector2(0f, 300f);
        var centre = button.WorldCenter;

        Assert.Equal(expectedX, centre.X, 4);
        Assert.Equal(expectedY, centre.Y, 4);
        Assert.Equal(0f, centre.Z, 4);
    }

    [Fact]
    public void Corners_follow_rotation_and_scale()
    {
        var canvas = Canvas.Create(engine.Scene);
        var rect = AddRect(canvas.Owner, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(240f, 120f));
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        rect.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Span<Vector3> corners = stackalloc Vector3[4];

        rect.GetWorldCorners(corners);

        // Local lower-left (-120, -60) scaled to (-240, -60), turned to (60, -240): (0.5, -2) in world units.
        Assert.Equal(0.5f, corners[0].X, 4);
        Assert.Equal(-2f, corners[0].Y, 4);
        // The caller supplies the buffer, and one with fewer than four slots is refused.
        Assert.Throws<ArgumentException>(() => rect.GetWorldCorners(new Vector3[3]));
    }

    // A margin grows the rect on every side in its own units, turned with it.
    [Theory]
    [InlineData(0f, 540f, 960f, 0f, true)]
    [InlineData(45f, 540f + 130f, 960f, 0f, true)]
    [InlineData(45f, 540f + 80f, 960f + 80f, 0f, false)]
    [InlineData(0f, 540f + 80f, 960f + 80f, 0f, true)]
    [InlineData(0f, 540f + 130f, 960f, 0f, false)]
    [InlineData(0f, 540f + 100f, 960f, 0f, true)]
    [InlineData(0f, 540f + 100.5f, 960f, 0f, false)]
    [InlineData(0f, 540f + 112f, 960f - 112f, 12f, true)]
    [InlineData(0f, 540f + 112.5f, 960f, 12f, false)]
    [InlineData(45f, 540f + 150f, 960f, 12f, true)]
    [InlineData(45f, 540f + 85f, 960f + 85f, 12f, false)]
    public void Screen_hits_follow_the_drawn_rect(float turnDegrees, float screenX, float screenY, float margin, bool expected)
    {
        var canvas = Canvas.Create(engine.Scene);
        var rect = AddRect(canvas.Owner, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 200f));
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, turnDegrees);

        // The square reaches 100 from its centre, edge included. Turned by 45 degrees it reaches
        // about 141 along the axes but still 100 towards its sides, so an offset of 130 sideways
        // hits while (80, 80), about 113 away, misses. A margin of 12 moves those limits to about
        // 158 and 112.
        Assert.Equal(expected, rect.ContainsScreenPoint(new Vector2(screenX, screenY), engine.Camera, margin));
    }

    [Fact]
    public void A_rect_seen_edge_on_or_of_no_size_contains_nothing()
    {
        var canvas = Canvas.Create(engine.Scene);
        var turned = AddRect(canvas.Owner, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 200f));
        // A quarter turn about the vertical axis leaves no width on the screen, as the other
        // rectangle has no height. The point tested is the centre of both, and still neither
        // contains it.
        turned.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var flat = AddRect(canvas.Owner, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 0f));
        var centre = new Vector2(540f, 960f);

        Assert.False(turned.ContainsScreenPoint(centre, engine.Camera));
        Assert.False(flat.ContainsScreenPoint(centre, engine.Camera));
    }

    [Fact]
    public void Native_size_is_the_sprite_in_pixels_and_stops_stretching()
    {
        var canvas = Canvas.Create(engine.Scene);
        var rect = AddRect(canvas.Owner, new(0f, 0.2f), new(1f, 0.8f), new(0.5f, 0.5f), new(-10f, -10f));
        var image = rect.Owner.AddComponent<Image>();
        image.SetNativeSize();
        // With no sprite set the size is left as the anchors make it: 1080 - 10 and 0.6 × 1920 -
        // 10.
        Assert.Equal(new Vector2(1070f, 1142f), rect.Size);

        image.Sprite = new Sprite(new Texture("icon", 256, 128), new RectangleF(16f, 0f, 64f, 32f), new Vector2(0.5f, 0.5f));
        image.SetNativeSize();

        // The size is that of the sprite's region, 64 × 32, not of the 256 × 128 texture. The
        // anchors have to meet in one point, or the size would go on following the parent.
        Assert.Equal(new Vector2(64f, 32f), rect.Size);
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
    }

    [Fact]
    public void A_canvas_added_by_hand_fits_itself_when_created()
    {
        var root = engine.Scene.CreateObject("Canvas");
        // An offset that the canvas must clear when it is added; it also has to bring its own
        // RectTransform, as none is added here.
        root.Transform.LocalPosition = new Vector3(3f, 3f, 3f);

        root.AddComponent<Canvas>();

        var rect = root.GetComponent<RectTransform>();
        Assert.NotNull(rect);
        Assert.Equal(Canvas.ReferenceResolution, rect.Size);
        Assert.Equal(Vector3.Zero, root.Transform.Position);
        Assert.Equal(new Vector3(1f / 120f), root.Transform.LocalScale);
    }
}
