/*
 * Tests page turning in the editor's slot grid by dragging and clicking through WorkshopRun. Enter
 * opens the editor on the eleven-paper content and confirms there are two pages before a test goes
 * on. Paper indices follow from page and slot: page 1 holds papers 6 to 10 in slots 0 to 4 and
 * leaves slot 5 empty. The tests read the result from the grid's state, the slot images and the
 * log.
 */
namespace Crease.Game.Tests;

/// <summary>The editor's pages, on a copy of the content with eleven papers (two pages of six).</summary>
public sealed class EditorPagingTests(ElevenPapers content) : IClassFixture<ElevenPapers>
{
    /// <summary>
    /// The distance must exceed ten pixels horizontally: -10 does nothing, -11 turns to page 1. A
    /// vertical 11 with a horizontal -3 does not count. A swipe right on page 0 stays there but is
    /// still logged.
    /// </summary>
    [Theory]
    [InlineData(-15f, 0f, 1, "左=1:2")]
    [InlineData(-10f, -10f, 0, null)]
    [InlineData(10f, 10f, 0, null)]
    [InlineData(-11f, 3f, 1, "左=1:2")]
    [InlineData(-3f, 11f, 0, null)]
    [InlineData(15f, 0f, 0, "右=0:2")]
    public void AHorizontalMoveBeyondTenPixelsTurnsThePage(float dx, float dy, int page, string? line)
    {
        using var run = Enter();
        // Marks where the log stands before the drag, so that only later lines are judged.
        var before = run.Play.Run.Lines().Count;

        run.Drag("UIDIY/dragScope", dx, dy);

        Assert.Equal(page, run.Editor.Grid.Page);
        Assert.False(run.Editor.Grid.Watching);
        var logged = Since(run, before);
        // When no line is expected, neither swipe prefix may appear; checking for one exact line
        // would miss a turn logged with other numbers.
        Assert.Equal(line is not null, logged.Exists(l => l.StartsWith("左=", StringComparison.Ordinal) || l.StartsWith("右=", StringComparison.Ordinal)));
        if (line is not null)
        {
            Assert.Contains(line, logged);
        }
    }

    [Fact]
    public void TheLastPageFillsFiveSlotsAndASwipeFromASlotChoosesNothing()
    {
        using var run = Enter();
        var editor = run.Editor;

        // The drag starts on a slot, so its release could be taken for a click; it has to turn the
        // page and choose nothing.
        run.Drag("guid/Slot2", -15f, 0f);
        Assert.Equal(1, editor.Grid.Page);
        Assert.False(editor.PaperChosen);
        Assert.Equal(0f, Choice(run, 5).Color.A);
        Assert.Same(editor.Papers[10], Choice(run, 4).Sprite);

        run.Play.Click("guid/Slot5");
        Assert.False(editor.PaperChosen);

        // Already on the last page, the swipe leaves the page at 1 but logs the same line again,
        // hence a count of two.
        run.Drag("UIDIY/dragScope", -15f, 0f);
        Assert.Equal(1, editor.Grid.Page);
        Assert.Equal(2, run.Count("左=1:2"));

        run.Play.Click("guid/Slot4");
        // Page 1, slot 4 gives 1 * 6 + 4 = 10, the last of the eleven papers.
        Assert.Equal(10, editor.ChosenPaper);
        Assert.Same(editor.Papers[10], editor.PaperPreview.Sprite);
    }

    [Fact]
    public void TurningThePageDropsTheHighlightButKeepsTheChoices()
    {
        using var run = Enter();
        run.Choose(background: false, 0);
        // The background list is opened last, so the ring belongs to slot 2 of that list.
        run.Choose(background: true, 2);
        // The choice is marked by the ring round its slot; no frame is darkened, which would read as disabled.
        var ring = run.Editor.SelectionRing.Owner;
        Assert.True(ring.ActiveInHierarchy);
        Assert.Same(run.Editor.Slots.Owner.GetChild(2), ring.Parent);
        for (var k = 0; k < run.Editor.Slots.Owner.ChildCount; k++)
        {
            Assert.Equal(Platform.Rendering.Color.White, Frame(run, k).Color);
        }

        run.Drag("UIDIY/dragScope", -30f, 0f);

        Assert.False(ring.ActiveInHierarchy);
        Assert.True(run.Editor.PaperChosen && run.Editor.PatternChosen);
        Assert.Equal(2, run.Editor.ChosenPaper);
        Assert.True(run.Play.Shown("UIDIY/btn_Achieve"));
        Assert.True(run.Play.Logged("我SetIndexImg被执行了"));
    }

    private WorkshopRun Enter()
    {
        var run = new WorkshopRun(content: content.Root);
        run.EnterEditor();
        // The page numbers expected by the tests hold only with two paper pages, so a wrong
        // content copy fails here first.
        Assert.Equal(2, run.Editor.Grid.PaperPages);
        return run;
    }

    /// <summary>
    /// The frame is the image on the slot object itself; the picture being offered is on its first
    /// child, which Choice reads.
    /// </summary>
    private static Platform.Interface.Image Frame(WorkshopRun run, int slot) =>
        run.Editor.Slots.Owner.GetChild(slot).GetComponent<Platform.Interface.Image>()!;

    private static Platform.Interface.Image Choice(WorkshopRun run, int slot) =>
        run.Editor.Slots.Owner.GetChild(slot).GetChild(0).GetComponent<Platform.Interface.Image>()!;

    private static List<string> Since(WorkshopRun run, int first)
    {
        var lines = run.Play.Run.Lines();
        var later = new List<string>();
        for (var i = first; i < lines.Count; i++)
        {
            later.Add(lines[i]);
        }

        return later;
    }
}
