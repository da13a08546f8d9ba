/*
 * Pins down the text formats of the game's tables, then list paging and pointer triggers.
 * Special-level and creation lines hold integers parted by underscores; they are decoded into
 * tables keyed by the first number and encoded back in the same order. The layout table is only
 * decoded here, into placements looked up by pattern and then by paper. These helpers are called
 * directly without a game run, while the last test builds a bare engine and feeds it pointer
 * input.
 */
using System.Numerics;
using Crease.Game.Core;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Tests;

public sealed class RecordLinesTests
{
    /// <summary>
    /// Each line is a pattern number, an underscore, then entries parted by colons, each with
    /// paper, x, y, x scale and y scale. In the second line the entry 1,-8,-21,0.75,0.75 places
    /// pattern 1 over paper 1 at (-8, -21), scaled by 0.75.
    /// </summary>
    private static readonly List<string> LayoutTable =
    [
        "0_0,22,80,0.75,0.75:1,10,30,0.75,0.75:2,11,40,0.65,0.65:3,20,0,1,1:4,15,40,0.65,0.65",
        "1_0,0,70,0.85,0.85:1,-8,-21,0.75,0.75:2,-9,28,0.75,0.75:3,5,10,1.2,1.2:4,-4,27,0.75,0.75",
        "2_0,0,100,0.8,0.8:1,0,0,0.8,0.8:2,0,40,0.75,0.75:3,16,8,1.2,1.2:4,0,40,0.7,0.7",
        "3_0,-25,100,0.8,0.8:1,-30,40,0.75,0.75:2,-30,50,0.7,0.7:3,0,35,1.2,1.2:4,-25,55,0.75,0.75",
        "4_0,5,80,0.75,0.75:1,3,43,0.8,0.8:2,-4,42,0.7,0.7:3,0,0,1,1:4,0,40,0.7,0.7",
        "5_0,5,100,1,1:1,0,0,1,1:2,0,55,0.8,0.8:3,0,0,1.2,1.2:4,0,50,0.8,0.8",
    ];

    [Fact]
    public void Special_level_line_loads_its_fields_in_order_and_saves_back_identically()
    {
        // Key 10 comes before key 3, so a table that sorted its keys would fail the order checks
        // below. The level -25 shows that a minus sign is read and written back.
        var lines = new List<string> { "10_76_0_0_1_200_0", "3_-25_1_1_2_3_2" };

        var records = SpecialLevelLines.Decode(lines);

        var record = records[10];
        Assert.Equal((10, 76, 0, 0, 1, 200, 0),
            (record.Key, record.Level, record.UnlockedFlag, record.CompletedFlag, record.PriceKind, record.Price, record.Paid));
        var other = records[3];
        Assert.Equal((3, -25, 1, 1, 2, 3, 2),
            (other.Key, other.Level, other.UnlockedFlag, other.CompletedFlag, other.PriceKind, other.Price, other.Paid));
        Assert.Equal([10, 3], records.Keys);
        Assert.Equal(lines, SpecialLevelLines.Encode(records));
    }

    [Fact]
    public void Pieces_past_the_seventh_are_ignored()
    {
        // The seventh piece is the 1 expected as Paid; the x after it would throw if it were
        // parsed as a number.
        var record = SpecialLevelLines.Decode(["4_26_0_0_2_2_1_99_x"])[4];

        Assert.Equal(1, record.Paid);
    }

    [Fact]
    public void Creation_lines_round_trip_in_order()
    {
        // The fields are id, paper and pattern, so 1_0_5 is creation 1 with pattern 5 on paper 0.
        var lines = new List<string> { "0_4_2", "1_0_5" };

        var records = CreationLines.Decode(lines);

        Assert.Equal((1, 0, 5), (records[1].Id, records[1].Paper, records[1].Pattern));
        Assert.Equal(lines, CreationLines.Encode(records));
    }

    [Fact]
    public void Empty_lists_and_tables_convert_to_empty_ones()
    {
        Assert.Empty(SpecialLevelLines.Decode([]));
        Assert.Empty(SpecialLevelLines.Encode([]));
        Assert.Empty(CreationLines.Decode([]));
        Assert.Empty(CreationLines.Encode([]));
        Assert.Empty(DiyLayoutLines.Decode([]));
    }

    /// <summary>
    /// In turn: six pieces where seven are needed, a word, a space before a digit, a decimal
    /// fraction and a number beyond the int range. The third case shows that surrounding white
    /// space is not accepted.
    /// </summary>
    [Theory]
    [InlineData("1_13_0_0_2_1", typeof(IndexOutOfRangeException))]
    [InlineData("1_13_0_0_two_1_0", typeof(FormatException))]
    [InlineData("1_13_0_0_2_1_ 0", typeof(FormatException))]
    [InlineData("1_13_0_0_2_1_0.5", typeof(FormatException))]
    [InlineData("1_99999999999_0_0_2_1_0", typeof(OverflowException))]
    public void Bad_special_level_line_fails_the_whole_load(string bad, Type error)
    {
        // A good line comes first, to show that a later bad one throws instead of yielding a
        // partial table.
        Assert.Throws(error, () => SpecialLevelLines.Decode(["0_3_0_0_1_100_0", bad]));
    }

    [Fact]
    public void Repeated_key_fails_the_load()
    {
        Assert.Throws<ArgumentException>(() => SpecialLevelLines.Decode(["2_3_0_0_1_100_0", "2_13_0_0_2_1_0"]));
        Assert.Throws<ArgumentException>(() => CreationLines.Decode(["0_1_1", "0_2_2"]));
    }

    /// <summary>
    /// Pattern comes before paper. The cases (3, 0) and (0, 3) hold different placements, so
    /// swapped lookups would be caught.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -8, -21, 0.75f, 0.75f)]
    [InlineData(3, 0, -25, 100, 0.8f, 0.8f)]
    [InlineData(0, 3, 20, 0, 1f, 1f)]
    [InlineData(5, 3, 0, 0, 1.2f, 1.2f)]
    [InlineData(4, 4, 0, 40, 0.7f, 0.7f)]
    public void Layout_table_places_each_pattern_over_each_paper(int pattern, int paper, int x, int y, float scaleX, float scaleY)
    {
        var table = DiyLayoutLines.Decode(LayoutTable);

        var placement = table[pattern][paper];

        Assert.Equal((x, y, scaleX, scaleY), (placement.X, placement.Y, placement.ScaleX, placement.ScaleY));
    }

    [Fact]
    public void Layout_table_has_every_paper_for_every_pattern()
    {
        var table = DiyLayoutLines.Decode(LayoutTable);

        Assert.Equal([0, 1, 2, 3, 4, 5], table.Keys);
        Assert.All(table.Values, papers => Assert.Equal([0, 1, 2, 3, 4], papers.Keys));
    }

    /// <summary>
    /// Eleven items at six a page: page 0 takes the first six and page 1 the remaining five. A page
    /// past the end or a negative index gives an empty list, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(1, new[] { 6, 7, 8, 9, 10 })]
    [InlineData(2, new int[0])]
    [InlineData(9, new int[0])]
    [InlineData(-1, new int[0])]
    public void Pages_of_eleven_by_six(int index, int[] expected)
    {
        var list = Enumerable.Range(0, 11).ToList();
        var array = list.ToArray();

        Assert.Equal(expected, ListPages.GetPage(list, 6, index));
        Assert.Equal(expected, ListPages.GetPage(array, 6, index));
        Assert.Equal(11, list.Count);
        Assert.Equal(Enumerable.Range(0, 11), array);
    }

    [Fact]
    public void A_page_is_a_new_list_not_a_view()
    {
        var list = new List<int> { 1, 2, 3 };

        var page = ListPages.GetPage(list, 6, 0);
        page.Add(4);

        Assert.Equal([1, 2, 3], list);
        Assert.NotSame(list, page);
    }

    [Fact]
    public void Two_pointer_triggers_for_one_event_run_the_action_twice_per_event()
    {
        var engine = new Engine(new EngineOptions());
        var canvas = Canvas.Create(engine.Scene);
        var target = engine.Scene.CreateObject("target", canvas.Owner);
        // The point pressed below, (540, 960), is half of this size in each direction.
        target.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        target.AddComponent<Image>();
        var downs = 0;
        SceneObject? releasedOn = null;
        // Each Attach call adds an EventTrigger component of its own, so one press runs the action
        // twice. With the release trigger added by hand, the object ends up with three.
        PointerTriggers.Attach(() => downs++, target, EventTriggerType.PointerDown);
        PointerTriggers.Attach(() => downs++, target, EventTriggerType.PointerDown);
        target.AddComponent<EventTrigger>().Add(EventTriggerType.PointerUp, data => releasedOn = data.PressedObject);

        // Each fed pointer state gets its own step, so the press is handled and checked before the
        // release.
        engine.Pointer.Feed(new Vector2(540, 960), pressed: true);
        engine.Step();
        Assert.Equal(2, downs);
        Assert.Null(releasedOn);
        engine.Pointer.Feed(new Vector2(540, 960), pressed: false);
        engine.Step();
        Assert.Equal(2, downs);
        Assert.Same(target, releasedOn);
        var triggers = new List<EventTrigger>();
        target.GetComponents(triggers);
        Assert.Equal(3, triggers.Count);
    }
}
