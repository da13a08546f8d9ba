/*
 * Checks where row and grid layout groups put their children, by comparing lower-left corners in
 * the group's local space with positions worked out by hand. A test builds a group and its
 * children on an interface rig, then either steps the engine for a whole frame or calls SetLayout
 * directly, and reads the corners back. Corners are compared because they stay meaningful whatever
 * pivot a child has. Other tests cover the order of layout and game updates within a frame, a
 * fitter that sizes content to its grid, and the absence of allocations once layout has settled.
 */
using System.Numerics;
using Crease.Platform.Interface;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Interface;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, which matters to
/// the allocation test at the end of the class.
/// </summary>
[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class LayoutGroupTests : IDisposable
{
    private readonly InterfaceRig rig = new();

    public void Dispose() => rig.Dispose();

    // A 600 × 400 group centred on the canvas: its local rectangle runs from (-300, -200) to (300, 200).
    private T AddGroup<T>() where T : LayoutGroup, new() =>
        rig.AddRect("group", new Vector2(600f, 400f), image: false).Owner.AddComponent<T>();

    /// <summary>
    /// The name uses the child count before the new child joins, so names run child0, child1 and so
    /// on. Children are laid out in the order of these calls.
    /// </summary>
    private RectTransform AddChild(LayoutGroup group, Vector2 size, Vector2 pivot)
    {
        var child = rig.AddRect("child" + group.Owner.ChildCount, size, parent: group.Owner);
        child.Pivot = pivot;
        return child;
    }

    /// <summary>
    /// Widths 100, 150 and 50 with two gaps of 10 make a block 320 wide. It starts at x = -300 on
    /// the left, -160 in the centre and 300 - 320 = -20 on the right, and the next child starts 100
    /// + 10 further on. Vertically each child is aligned by its own height: at the top the first
    /// one's lower edge is 200 - 50 = 150, the second's 200 - 80 = 120.
    /// </summary>
    public static TheoryData<TextAnchor, Vector2[]> RowPlacements => new()
    {
        { TextAnchor.UpperLeft, [new(-300f, 150f), new(-190f, 120f), new(-30f, 180f)] },
        { TextAnchor.MiddleCenter, [new(-160f, -25f), new(-50f, -40f), new(110f, -10f)] },
        { TextAnchor.LowerRight, [new(-20f, -200f), new(90f, -200f), new(250f, -200f)] },
    };

    [Theory]
    [MemberData(nameof(RowPlacements))]
    public void A_row_places_children_side_by_side_within_the_alignment(TextAnchor alignment, Vector2[] lowerLefts)
    {
        var group = AddGroup<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        group.ChildAlignment = alignment;
        RectTransform[] children =
        [
            AddChild(group, new Vector2(100f, 50f), new Vector2(0.5f, 0.5f)),
            AddChild(group, new Vector2(150f, 80f), new Vector2(0f, 1f)),
            AddChild(group, new Vector2(50f, 20f), new Vector2(1f, 0f)),
        ];
        // Gives one child a depth of its own, because layout may move children in x and y only.
        children[1].Transform.LocalPosition = new Vector3(0f, 0f, -3f);

        rig.Engine.Step();

        // The width is the sum of the children and gaps, 300 + 20, while the height is that of the
        // tallest child.
        Assert.Equal(new Vector2(320f, 80f), group.PreferredSize);
        for (var i = 0; i < children.Length; i++)
        {
            Assert.Equal(lowerLefts[i], InterfaceRig.LowerLeft(children[i]));
        }

        Assert.Equal(-3f, children[1].Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_row_skips_inactive_children_and_overlaps_with_negative_spacing()
    {
        var group = AddGroup<HorizontalLayoutGroup>();
        group.Spacing = -30f;
        var first = AddChild(group, new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        var hidden = AddChild(group, new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        var last = AddChild(group, new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        hidden.Owner.SetActive(false);

        // Lays out at once, without a frame. The hidden child takes neither width nor a gap, so
        // the last one starts at -300 + 100 - 30 = -230 and the preferred width is 100 - 30 + 100
        // = 170.
        group.SetLayout();

        Assert.Equal(new Vector2(-300f, 100f), InterfaceRig.LowerLeft(first));
        Assert.Equal(new Vector2(-230f, 100f), InterfaceRig.LowerLeft(last));
        Assert.Equal(new Vector2(170f, 100f), group.PreferredSize);
    }

    /// <summary>
    /// Cells are 100 × 80 with gaps of 10 and 20, three to a row. Five children make a block of 320
    /// × 180, so centred it starts at x = -160 with its top at 90, and the first lower edge is 90 -
    /// 80 = 10. Two children fill only two columns, so the block is 210 wide and starts at -105.
    /// Seven make three rows, 280 high, and the lone last child stays in the left column even when
    /// the block is aligned to the right.
    /// </summary>
    public static TheoryData<TextAnchor, int, Vector2, Vector2> GridPlacements => new()
    {
        // Alignment, children, then the lower-left corners of the first and of the last child.
        { TextAnchor.UpperLeft, 5, new(-300f, 120f), new(-190f, 20f) },
        { TextAnchor.MiddleCenter, 5, new(-160f, 10f), new(-50f, -90f) },
        { TextAnchor.MiddleCenter, 2, new(-105f, -40f), new(5f, -40f) },
        { TextAnchor.LowerRight, 7, new(-20f, 0f), new(-20f, -200f) },
    };

    [Theory]
    [MemberData(nameof(GridPlacements))]
    public void A_grid_fills_rows_from_the_upper_left_and_sizes_every_cell(TextAnchor alignment, int count, Vector2 firstLowerLeft, Vector2 lastLowerLeft)
    {
        var group = AddGroup<GridLayoutGroup>();
        group.CellSize = new Vector2(100f, 80f);
        group.Spacing = new Vector2(10f, 20f);
        group.ConstraintCount = 3;
        group.ChildAlignment = alignment;
        var children = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            // Pivots alternate between the left and right edge, so a placement that ignored the
            // pivot would put every second child a cell width off.
            children.Add(AddChild(group, new Vector2(30f, 30f), new Vector2(i % 2, 0.5f)));
        }

        // Stretched anchors still end up one cell in size.
        children[0].AnchorMin = Vector2.Zero;
        children[0].AnchorMax = Vector2.One;

        rig.Engine.Step();

        Assert.Equal(firstLowerLeft, InterfaceRig.LowerLeft(children[0]));
        Assert.Equal(lastLowerLeft, InterfaceRig.LowerLeft(children[^1]));
        Assert.All(children, child => Assert.Equal(new Vector2(100f, 80f), child.Size));
    }

    [Fact]
    public void A_grid_needs_at_least_one_column()
    {
        var group = AddGroup<GridLayoutGroup>();

        Assert.Throws<ArgumentOutOfRangeException>(() => group.ConstraintCount = 0);
        // With no children the preferred size is zero, without a negative gap from counting one
        // gap fewer than cells.
        Assert.Equal(Vector2.Zero, group.PreferredSize);
    }

    [Fact]
    public void Children_changed_by_game_updates_are_in_place_in_the_same_frame()
    {
        var group = AddGroup<HorizontalLayoutGroup>();
        var first = AddChild(group, new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        var second = AddChild(group, new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        first.Owner.SetActive(false);
        rig.Engine.Step();
        // The inactive first child leaves its place free, so the second starts at the group's left
        // edge.
        Assert.Equal(new Vector2(-300f, 100f), InterfaceRig.LowerLeft(second));

        // The game's component was added last, yet layout still follows its update.
        rig.Engine.Scene.CreateObject("game").AddComponent<FrameAction>().OnUpdate = () => first.Owner.SetActive(true);
        rig.Engine.Step();

        // Had layout run before the update, the second child would still be at -300 in this frame.
        // It has moved by the first child's width of 100.
        Assert.Equal(new Vector2(-200f, 100f), InterfaceRig.LowerLeft(second));
    }

    [Fact]
    public void A_fitter_grows_the_content_to_its_grid_from_the_top()
    {
        var content = rig.AddRect("content", new Vector2(0f, 50f), image: false);
        // Anchored across the full width of the canvas and to its top edge, with the pivot on that
        // edge, so a change of height moves only the bottom.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.ConstraintCount = 3;
        var fitter = content.Owner.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = true;
        for (var i = 0; i < 7; i++)
        {
            rig.AddRect("cell" + i, Vector2.One, parent: content.Owner);
        }

        rig.Engine.Step();

        // Seven cells in three columns need three rows: 3 × 100 + 2 × 10 = 320 high. The width
        // still follows the anchors, since only the vertical fit is on.
        Assert.Equal(new Vector2(1080f, 320f), content.Size);
        Assert.Equal(new Vector2(-540f, 960f - 320f), InterfaceRig.LowerLeft(content));
        // With the horizontal fit on as well, the width becomes that of three columns and two
        // gaps, also 320.
        fitter.HorizontalFit = true;
        fitter.Fit();
        Assert.Equal(new Vector2(320f, 320f), content.Size);
    }

    [Fact]
    public void Laying_out_in_a_steady_frame_allocates_nothing()
    {
        var grid = AddGroup<GridLayoutGroup>();
        var row = AddGroup<HorizontalLayoutGroup>();
        for (var i = 0; i < 12; i++)
        {
            AddChild(grid, Vector2.One, Vector2.Zero);
            AddChild(row, Vector2.One, Vector2.Zero);
        }

        // Runs the same work before measuring, so that growing buffers and other one-time costs
        // are not counted.
        for (var i = 0; i < 100; i++)
        {
            grid.SetLayout();
            row.SetLayout();
        }

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                grid.SetLayout();
                row.SetLayout();
            }
        }));
    }
}
