/*
 * Checks how interface rectangles are turned into window pixels for drawing and clipping. An
 * engine with a canvas supplies real transforms; WindowFrame gives the origin, rotation and scales
 * for a sprite, and WindowClip gives the box left by the masks above an object. Both receive the
 * same fixed world-to-window matrix, so the expected pixels can be worked out by hand. The engine
 * is created for every test and disposed after it.
 */
using Crease.Desktop.Interface;
using Crease.Platform;
using Crease.Platform.Interface;
using Microsoft.Xna.Framework;
using NumericsVector2 = System.Numerics.Vector2;
using NumericsVector3 = System.Numerics.Vector3;

namespace Crease.Tests.Desktop.Interface;

/// <summary>A 540 × 960 view: 60 window pixels a world unit, so half a pixel a reference pixel.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// World (0, 0) lands at the view's centre, (270, 480). The negative y scale turns the world's
    /// upward axis into the window's downward one.
    /// </summary>
    private static readonly Matrix WorldToWindow = Matrix.CreateScale(60f, -60f, 1f) * Matrix.CreateTranslation(270f, 480f, 0f);

    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    private readonly Canvas canvas;

    public WindowPlacementTests() => canvas = Canvas.Create(engine.Scene);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Creates a rect under the given parent, or under the canvas when none is given. Size and
    /// position are in reference pixels.
    /// </summary>
    private RectTransform AddRect(NumericsVector2 size, NumericsVector2 anchored, Crease.Platform.Scenes.SceneObject? parent = null)
    {
        var rect = engine.Scene.CreateObject("rect", parent ?? canvas.Owner).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void An_upright_rect_lands_at_half_a_pixel_per_reference_pixel()
    {
        var rect = AddRect(new NumericsVector2(200f, 100f), new NumericsVector2(100f, 200f));

        var frame = WindowFrame.Of(rect.Transform, WorldToWindow);
        var area = rect.Rect;

        // The centre is at 270 + 100 / 2 = 320 across and 480 - 200 / 2 = 380 down. The rect
        // covers 100 by 50 window pixels, so its upper left corner is (320 - 50, 380 - 25). YMax
        // is the top edge because y points up in the rect.
        Near(new Vector2(270f, 355f), frame.Point(area.X, area.YMax));
        Near(new Vector2(370f, 405f), frame.Point(area.XMax, area.Y));
        Assert.Equal(0f, frame.Rotation, 5);
        Assert.Equal(0.5f, frame.ScaleX, 5);
        Assert.Equal(0.5f, frame.ScaleDown, 5);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(90f, 1f, 1f)]
    [InlineData(-30f, 2f, 0.5f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(45f, 1f, -1.5f)]
    public void A_sprite_drawn_from_the_frame_covers_the_rect_however_it_is_turned_scaled_or_mirrored(float degrees, float scaleX, float scaleY)
    {
        // The panel carries the turn and the child the scale, so the frame has to combine the
        // transforms of both. Negative scales are the mirrored cases.
        var panel = AddRect(new NumericsVector2(400f, 400f), new NumericsVector2(-50f, 80f));
        panel.Transform.LocalEulerAngles = new NumericsVector3(0f, 0f, degrees);
        var rect = AddRect(new NumericsVector2(120f, 60f), new NumericsVector2(30f, -20f), panel.Owner);
        rect.Transform.LocalScale = new NumericsVector3(scaleX, scaleY, 1f);

        var frame = WindowFrame.Of(rect.Transform, WorldToWindow);
        var area = rect.Rect;
        var rotation = Matrix.CreateRotationZ(frame.Rotation);
        var origin = frame.Point(area.X, area.YMax);

        // SpriteBatch puts a corner (x right, y down, in local units) at origin + turn(x·sx, y·sy).
        foreach (var (x, down) in new[] { (0f, 0f), (area.Width, 0f), (0f, area.Height), (area.Width, area.Height) })
        {
            var drawn = origin + Vector2.Transform(new Vector2(x * frame.ScaleX, down * frame.ScaleDown), rotation);
            // The same corner reached independently through the scene's own transform; y is
            // subtracted because the rect's y points up while the sprite's points down.
            var world = rect.Transform.TransformPoint(new NumericsVector3(area.X + x, area.YMax - down, 0f));
            Near(Vector2.Transform(new Vector2(world.X, world.Y), WorldToWindow), drawn);
        }
    }

    [Fact]
    public void Clips_are_the_overlap_of_the_window_boxes_of_the_enabled_masks_above()
    {
        var outer = AddRect(new NumericsVector2(400f, 400f), NumericsVector2.Zero);
        var outerMask = outer.Owner.AddComponent<RectMask>();
        var inner = AddRect(new NumericsVector2(200f, 200f), new NumericsVector2(150f, 0f), outer.Owner);
        inner.Owner.AddComponent<RectMask>();
        var leaf = AddRect(new NumericsVector2(10f, 10f), NumericsVector2.Zero, inner.Owner);

        Assert.False(WindowClip.TryFind(canvas.Owner, WorldToWindow, out _));
        Assert.True(WindowClip.TryFind(leaf.Owner, WorldToWindow, out var both));
        // In window pixels the outer mask spans 170 to 370 across and 380 to 580 down, the inner
        // one 295 to 395 and 430 to 530. Their overlap takes its right edge from the outer mask,
        // so disabling that mask moves the edge from 370 to 395.
        Assert.Equal(new RectangleBox(295f, 430f, 370f, 530f), both);

        outerMask.Enabled = false;
        Assert.True(WindowClip.TryFind(leaf.Owner, WorldToWindow, out var innerOnly));
        Assert.Equal(new RectangleBox(295f, 430f, 395f, 530f), innerOnly);

        outerMask.Enabled = true;
        // The inner mask now spans 470 to 570, past the outer one's right edge at 370. The search
        // still succeeds, but with an empty box: nothing visible is a different answer from no
        // mask at all.
        inner.AnchoredPosition = new NumericsVector2(500f, 0f);
        Assert.True(WindowClip.TryFind(leaf.Owner, WorldToWindow, out var apart));
        Assert.True(apart.IsEmpty);
    }

    [Fact]
    public void A_turned_mask_clips_to_its_window_aligned_box()
    {
        var mask = AddRect(new NumericsVector2(100f, 100f), NumericsVector2.Zero);
        mask.Transform.LocalEulerAngles = new NumericsVector3(0f, 0f, 45f);
        mask.Owner.AddComponent<RectMask>();

        Assert.True(WindowClip.TryFind(mask.Owner, WorldToWindow, out var box));

        // The square is 50 window pixels wide, so its half diagonal, 25 × √2 or about 35.36, is
        // the reach of the turned box. The mask's own object counts among the masks that clip it.
        var half = 25f * MathF.Sqrt(2f);
        Assert.Equal(270f - half, box.Left, 3);
        Assert.Equal(480f + half, box.Bottom, 3);

        // The box spans 234.6 to 305.4 across and 444.6 to 515.4 down; the scissor rounds it
        // and moves it by the viewport's corner.
        Assert.Equal(new Rectangle(245, 465, 70, 70), box.ToPixels(new Point(10, 20)));
    }
}
