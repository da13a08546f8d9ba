/*
 * Tests the history screen, from stored creation lines to what its slots and page dots show.
 * OpenHistory starts a WorkshopRun with a given record, enters the editor and opens the history by
 * its button. Shows and Dots then read the live widgets, while drags on the panel turn the pages.
 * A stored line holds the creation's number, its background index and its pattern index, joined by
 * underscores.
 */
using Crease.Game.Core;
using Crease.Game.Diy;
using Crease.Platform.Interface;

namespace Crease.Game.Tests;

/// <summary>The history of saved creations: its pages, its swipes and the records it cannot draw.</summary>
public sealed class HistoryTests
{
    /// <summary>
    /// Seven lines fill one page of six and leave one over. The last, 6_3_2, has different
    /// background and pattern indices, so swapped lists would show up on page 1.
    /// </summary>
    private const string SevenCreations =
        "{\"gameLoop\":1,\"divData\":[\"0_0_0\",\"1_1_1\",\"2_2_2\",\"3_3_3\",\"4_4_4\",\"5_0_5\",\"6_3_2\"]}";

    [Fact]
    public void SevenCreationsArePagedSixAndOneAndTheHistoryReopensOnThePageLastShown()
    {
        using var run = OpenHistory(SevenCreations);
        var history = run.History;
        Assert.Equal(2, history.PageCount);
        Assert.Equal(2, Dots(run).Count);
        Assert.True(Shows(run, 5));

        // Fifteen pixels are too few to turn a page here, although the editor's grid turns beyond
        // ten; 25 pixels are enough.
        run.Drag("UIDIYHistory/Panel", -15f, 0f);
        Assert.Equal(0, history.Page);
        run.Drag("UIDIYHistory/Panel", -25f, 4f);
        Assert.Equal(1, history.Page);
        Assert.True(run.Play.Logged("左=1"));
        Assert.Same(history.Papers[3], Paper(run, 0).Sprite);
        Assert.Same(history.Patterns[2], Paper(run, 0).Owner.GetChild(0).GetComponent<Image>()!.Sprite);
        // Page 1 holds just the seventh creation, so slots 1 to 5 must be cleared of what page 0
        // drew there.
        for (var k = 1; k < 6; k++)
        {
            Assert.False(Shows(run, k));
        }

        Assert.Same(history.CurrentDot, Dots(run)[1].Sprite);

        // At the last page a swipe left changes nothing and says nothing.
        run.Drag("UIDIYHistory/Panel", -25f, 0f);
        Assert.Equal(1, run.Count("左=1"));

        run.Play.Click("UIDIYHistory/_back");
        run.Play.Click("UIDIY/btn_history");
        Assert.Equal(1, history.Page);
        Assert.True(Shows(run, 0));
        Assert.False(Shows(run, 1));
        Assert.Same(history.CurrentDot, Dots(run)[0].Sprite);
        Assert.Same(history.OtherDot, Dots(run)[1].Sprite);

        run.Drag("UIDIYHistory/Panel", 25f, 0f);
        Assert.Equal(0, history.Page);
        Assert.True(run.Play.Logged("右=0"));
    }

    [Fact]
    public void WithNoCreationTheSlotsAreEmptyAndThereAreNoDots()
    {
        using var run = OpenHistory(PlayRun.ReturningPlayer);

        for (var k = 0; k < 6; k++)
        {
            Assert.False(Shows(run, k));
        }

        Assert.Empty(Dots(run));
        Assert.True(run.Play.Logged("图片数组数量6"));
    }

    [Fact]
    public void ACreationBeyondTheSpriteListsShowsAnEmptySlotAndIsKept()
    {
        using var run = OpenHistory("{\"gameLoop\":1,\"divData\":[\"0_9_0\",\"1_2_4\"]}");

        // Background 9 has no sprite, so slot 0 stays empty while the valid line after it keeps
        // its own slot 1.
        Assert.False(Shows(run, 0));
        Assert.True(Shows(run, 1));
        var warnings = run.Play.Run.Lines().Count(line => line.StartsWith("creation 0 refers to background 9", StringComparison.Ordinal));
        Assert.Equal(1, warnings);

        // Saving must write the undrawable line back unchanged, not drop it because it could not
        // be shown.
        run.Session.SaveNow();
        Assert.Equal(["0_9_0", "1_2_4"], run.Session.Record.CreationLines);
    }

    private static WorkshopRun OpenHistory(string record)
    {
        var run = new WorkshopRun(record);
        run.EnterEditor();
        run.Play.Click("UIDIY/btn_history");
        Assert.True(run.Play.Shown("UIDIYHistory"));
        return run;
    }

    /// <summary>
    /// The pictures are nested: the paper is the slot's first child and the pattern is the paper's
    /// first child.
    /// </summary>
    private static Image Paper(WorkshopRun run, int slot) =>
        run.History.Slots.Owner.GetChild(slot).GetChild(0).GetComponent<Image>()!;

    /// <summary>Both pictures of the slot are drawn.</summary>
    private static bool Shows(WorkshopRun run, int slot)
    {
        var paper = Paper(run, slot);
        var pattern = paper.Owner.GetChild(0).GetComponent<Image>()!;
        // Paper and pattern must be both drawn or both hidden; after this check the paper's alpha
        // answers for the pair.
        Assert.Equal(paper.Color.A, pattern.Color.A);
        return paper.Color.A == 1f;
    }

    private static List<Image> Dots(WorkshopRun run)
    {
        var dots = new List<Image>();
        foreach (var child in run.History.DotRow.Owner.Children)
        {
            // Destroyed objects stay among the children until the frame ends, so dots already
            // marked for removal are left out of the count.
            if (!child.IsDestroyPending && child.Name == "indexImag")
            {
                dots.Add(child.GetComponent<Image>()!);
            }
        }

        return dots;
    }
}
