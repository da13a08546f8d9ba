/*
 * Drives a scroll view through simulated pointer input and checks how far its content has moved.
 * The constructor builds the same scene for each test: a masked view, content 1000 high inside it
 * and a ScrollRect that joins the two. Tests then drag, turn the wheel, resize the content or set
 * the normalised position, and mostly read the result from ContentTop. That value runs from 200,
 * where the content's top meets the view's, to 800, where the bottoms meet, because 1000 - 400 =
 * 600 can be scrolled. Further tests cover buttons inside the content, which share the pointer
 * with scrolling, and allocations.
 */
using System.Numerics;
using Crease.Platform.Interface;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Interface;

/// <summary>
/// A 600 × 400 view at the centre of the canvas (local top at 200, bottom at -200) whose
/// content hangs from its top edge. One game-view pixel is one reference pixel here.
/// </summary>
[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class ScrollRectTests : IDisposable
{
    private readonly InterfaceRig rig = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform view;
    private readonly RectTransform content;

    public ScrollRectTests()
    {
        view = rig.AddRect("ScrollView", new Vector2(600f, 400f));
        view.Owner.AddComponent<RectMask>();
        // The width of 0 is added to the span of the anchors set below, so the content is as wide
        // as the view.
        content = rig.AddRect("Content", new Vector2(0f, 1000f), parent: view.Owner, image: false);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll = view.Owner.AddComponent<ScrollRect>();
        scroll.Content = content;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The pivot is on the content's top edge, so its local position is the height of that edge in
    /// the view's space.
    /// </summary>
    private float ContentTop => content.Transform.LocalPosition.Y;

    private Vector2 Centre => rig.ScreenOf(view);

    // A 200 × 100 button in the content, its centre this far below the content's top.
    private (Button Button, List<string> Clicks) AddCell(float belowTop)
    {
        // The position is measured from the content's centre, 500 below its top: a cell 100 below
        // the top sits at y = 400.
        var cell = rig.AddRect("cell", new Vector2(200f, 100f), new Vector2(0f, 500f - belowTop), content.Owner);
        var clicks = new List<string>();
        var button = cell.Owner.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add("cell"));
        return (button, clicks);
    }

    /// <summary>
    /// Dragging up by 100 moves the top from 200 to 300. Going 1000 up stops at 800, and dragging
    /// down from the start leaves it at 200.
    /// </summary>
    [Theory]
    [InlineData(100f, 300f)]
    [InlineData(1000f, 800f)]
    [InlineData(-150f, 200f)]
    public void Dragging_moves_the_content_with_the_pointer_between_its_ends(float upwards, float expectedTop)
    {
        rig.Drag(Centre, Centre + new Vector2(7f, upwards), steps: 4);

        Assert.Equal(expectedTop, ContentTop, 3);
        Assert.False(rig.Engine.Interface.IsDragging);
    }

    [Fact]
    public void The_wheel_scrolls_while_over_the_view_only()
    {
        // One wheel step moves the content by 100, and a negative step moves it up: 200 + 2 × 100
        // = 400. The fed steps take effect in the frame that Hover runs.
        rig.Engine.Pointer.FeedScroll(-2f);
        rig.Hover(Centre);
        Assert.Equal(400f, ContentTop, 3);

        rig.Engine.Pointer.FeedScroll(1f);
        rig.Hover(Centre);
        Assert.Equal(300f, ContentTop, 3);

        rig.Engine.Pointer.FeedScroll(-1f);
        // This point is in the corner of the game view, outside the centred scroll view, so the
        // step has no effect.
        rig.Hover(new Vector2(5f, 5f));
        Assert.Equal(300f, ContentTop, 3);

        // Three steps back from 300 would reach 0, but the content stops at its upper end.
        rig.Engine.Pointer.FeedScroll(3f);
        rig.Hover(Centre);
        Assert.Equal(200f, ContentTop, 3);
    }

    [Fact]
    public void A_movement_inside_the_threshold_is_no_drag()
    {
        rig.Drag(Centre, Centre + new Vector2(0f, InterfaceEvents.DragThreshold - 1f), steps: 3);

        Assert.Equal(200f, ContentTop, 3);
    }

    [Fact]
    public void Content_shorter_than_the_view_stays_at_the_top()
    {
        content.SizeDelta = new Vector2(0f, 300f);
        // Puts the content's top at 150, below the view's top, and the next frame has to bring it
        // back without any input.
        content.AnchoredPosition = new Vector2(0f, -50f);

        rig.Engine.Step();
        Assert.Equal(200f, ContentTop, 3);
        rig.Drag(Centre, Centre + new Vector2(0f, 120f), steps: 2);
        Assert.Equal(200f, ContentTop, 3);
        // With nothing to scroll the range is zero, and the position must read as 1, the top, and
        // not as the result of a division by zero.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Content_that_shrinks_is_pulled_back_within_its_ends()
    {
        rig.Drag(Centre, Centre + new Vector2(0f, 600f), steps: 3);
        Assert.Equal(800f, ContentTop, 3);

        // At 700 high only 300 can be scrolled, so the lower end moves from 800 to 200 + 300 =
        // 500.
        content.SizeDelta = new Vector2(0f, 700f);
        rig.Engine.Step();

        Assert.Equal(500f, ContentTop, 3);
    }

    /// <summary>
    /// The top lies at 200 + (1 - position) × 600, so 0.5 gives 500. A position outside 0 to 1 is
    /// clamped first, and reads back clamped.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500f)]
    [InlineData(0f, 800f)]
    [InlineData(1f, 200f)]
    [InlineData(-3f, 800f)]
    public void The_normalised_position_runs_from_the_top_to_the_bottom(float position, float expectedTop)
    {
        scroll.VerticalNormalizedPosition = position;

        Assert.Equal(expectedTop, ContentTop, 3);
        Assert.Equal(Math.Clamp(position, 0f, 1f), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_that_starts_on_a_cell_scrolls_and_does_not_click_it()
    {
        var (button, clicks) = AddCell(belowTop: 100f);
        var at = rig.ScreenOf(button.Owner.GetComponent<RectTransform>()!);

        rig.Press(at);
        rig.Frame(at + new Vector2(0f, 30f), held: true);
        Assert.True(rig.Engine.Interface.IsDragging);
        // Once the drag has begun the button is no longer pressed, though the pointer is still
        // held.
        Assert.Equal(ButtonState.Highlighted, button.State);
        rig.Release(at + new Vector2(0f, 50f));

        Assert.Empty(clicks);
        Assert.Equal(250f, ContentTop, 3);

        // A press that stays within the threshold is still a click.
        var moved = rig.ScreenOf(button.Owner.GetComponent<RectTransform>()!);
        rig.Drag(moved, moved + new Vector2(4f, 4f), steps: 2);
        Assert.Equal(["cell"], clicks);
        Assert.Equal(250f, ContentTop, 3);
    }

    [Fact]
    public void Cells_outside_the_masked_view_cannot_be_pressed_until_scrolled_in()
    {
        // The cell's centre is at 200 - 800 = -600 in the view, far below its bottom edge at -200.
        // Turning the mask off below shows that only the mask keeps the raycast from finding it.
        var (button, clicks) = AddCell(belowTop: 800f);
        var cell = button.Owner.GetComponent<RectTransform>()!;
        var below = rig.ScreenOf(cell);

        Assert.Null(rig.Engine.Interface.Raycast(below));
        scroll.Owner.GetComponent<RectMask>()!.Enabled = false;
        Assert.Same(cell.Owner, rig.Engine.Interface.Raycast(below));
        scroll.Owner.GetComponent<RectMask>()!.Enabled = true;

        // Five steps scroll by 500, which brings the cell's centre to -100, inside the view.
        rig.Engine.Pointer.FeedScroll(-5f);
        rig.Hover(Centre);
        var inside = rig.ScreenOf(cell);
        rig.Press(inside);
        rig.Release(inside);

        Assert.Equal(["cell"], clicks);
    }

    [Fact]
    public void Scrolling_in_a_steady_frame_allocates_nothing()
    {
        var data = rig.Engine.Interface;
        // Leaves the content at 240, between its ends, so the measured calls work on a scrolled
        // view.
        rig.Drag(Centre, Centre + new Vector2(0f, 40f), steps: 2);
        void Frames()
        {
            for (var i = 0; i < 100; i++)
            {
                scroll.Clamp();
                _ = scroll.VerticalNormalizedPosition;
                _ = data.Raycast(Centre);
            }
        }

        Frames();
        Assert.Equal(0, SteadyAllocation.Fewest(Frames));
    }
}
