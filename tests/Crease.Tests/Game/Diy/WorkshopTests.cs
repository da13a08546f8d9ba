/*
 * Tests making a creation inside the workshop: choosing, previewing, finishing, storing and
 * reading it back. WorkshopRun supplies the walk from the home screen and the slot choices, and
 * the tests compare the editor's previews, the completion screen and the session's record. A
 * creation needs both a background and a pattern before the finish button appears, and it is
 * recorded after the video that button starts. Stored lines give number, background and pattern,
 * so 0_1_1 is creation 0 with background 1 and pattern 1.
 */
using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Diy;
using Crease.Game.Services;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

/// <summary>Making a creation in the workshop, from the home screen's tile to the stored record.</summary>
public sealed class WorkshopTests
{
    [Fact]
    public void ACreationMadeAfterTheVideosIsStoredAndReadBackAfterARestart()
    {
        string stored;
        // The first run is closed before the second starts; only the stored text passes between
        // them, as in a restart.
        using (var run = new WorkshopRun())
        {
            var play = run.Play;
            run.EnterEditor();
            Assert.False(play.Shown("UIStartDIY"));
            Assert.True(play.Shown("UIDIY"));
            Assert.False(play.Shown("UIDIY/btn_Achieve"));

            run.Choose(background: false, 1);
            // A pattern alone is not enough to finish; the button appears once the background is
            // chosen as well.
            Assert.False(play.Shown("UIDIY/btn_Achieve"));
            run.Choose(background: true, 1);

            var editor = run.Editor;
            Assert.Equal(new Vector2(-8f, -21f), editor.PatternPreview.RectTransform!.AnchoredPosition);
            Assert.Equal(new Vector3(0.75f, 0.75f, 0f), editor.PatternPreview.Transform.LocalScale);
            Assert.Same(editor.Papers[1], editor.PaperPreview.Sprite);
            Assert.Same(editor.Patterns[1], editor.PatternPreview.Sprite);
            Assert.True(play.Shown("UIDIY/btn_Achieve"));
            Assert.True(play.Logged("BG中Data数据:X=-8,Y=-21,W=0.75,H=0.75"));

            play.Click("UIDIY/btn_Achieve");
            Assert.Equal("Video", play.Events()[^1]);
            // Asking for the video must not record anything yet. The line appears after the four
            // seconds in which the desktop host completes it.
            Assert.Empty(run.Session.Record.CreationLines);
            play.Seconds(4f);
            Assert.True(play.Shown("UIDiyAchieve"));
            Assert.False(play.Shown("UIDIY"));
            Assert.Equal(["0_1_1"], run.Session.Record.CreationLines);

            play.Click("UIDiyAchieve/Panel/_back");
            Assert.True(play.Shown("UImain"));
            Assert.False(editor.PaperChosen || editor.PatternChosen);

            // Back in the workshop the previews start empty and there is nothing to finish.
            run.EnterEditor();
            Assert.Equal(0f, editor.PaperPreview.Color.A);
            Assert.Equal(0f, editor.PatternPreview.Color.A);
            Assert.False(play.Shown("UIDIY/btn_Achieve"));
            // Read inside the block, while the first run's engine still exists.
            stored = play.Engine.Prefs.GetString(PlayerRecord.DataName);
        }

        using var again = new WorkshopRun(stored);
        Assert.Equal(["0_1_1"], again.Session.Record.CreationLines);
        again.EnterEditor();
        Assert.True(again.Play.Logged("DIv有数据1"));
    }

    [Fact]
    public void TheCompletionScreenShowsTheCreationJustMade()
    {
        using var run = new WorkshopRun();
        run.EnterEditor();
        // Different indices for background and pattern make a mix-up of the two lists visible.
        run.Choose(background: true, 3);
        run.Choose(background: false, 2);
        run.Play.Click("UIDIY/btn_Achieve");
        run.Play.Seconds(4f);

        var completion = run.Editor.Completion;
        Assert.True(completion.Paper.Owner.ActiveInHierarchy && completion.Pattern.Owner.ActiveInHierarchy);
        Assert.Same(run.Editor.Papers[3], completion.Paper.Sprite);
        Assert.Same(run.Editor.Patterns[2], completion.Pattern.Sprite);
        // Both pictures must be drawn in full white, that is untinted and opaque.
        Assert.Equal((Color.White, Color.White), (completion.Paper.Color, completion.Pattern.Color));
    }

    [Theory]
    [InlineData(HostKind.Desktop, false)]
    [InlineData(HostKind.Detached, true)]
    public void TheEntryStaysUntilItsVideoHasBeenWatched(HostKind host, bool entryStays)
    {
        using var run = new WorkshopRun(host: host);
        run.EnterEditor();

        // Even after the wait inside EnterEditor the video request is the last event, under both
        // hosts. Under Detached the entry screen therefore still covers the open editor.
        Assert.Equal("Video", run.Play.Events()[^1]);
        Assert.Equal(entryStays, run.Play.Shown("UIStartDIY"));
        Assert.True(run.Play.Shown("UIDIY"));
    }

    [Fact]
    public void ReturningFromTheHistoryKeepsThePreviewsAndTheFinishButton()
    {
        using var run = new WorkshopRun();
        run.EnterEditor();
        run.Choose(background: true, 3);
        run.Choose(background: false, 2);

        // The history hides the editor, so coming back must bring up the earlier choices without
        // resetting them.
        run.Play.Click("UIDIY/btn_history");
        Assert.False(run.Play.Shown("UIDIY"));
        run.Play.Click("UIDIYHistory/_back");

        Assert.True(run.Play.Shown("UIDIY/btn_Achieve"));
        Assert.Equal(1f, run.Editor.PaperPreview.Color.A);
        Assert.Same(run.Editor.Patterns[2], run.Editor.PatternPreview.Sprite);
        // The pattern's placement has to survive too, not just its sprite.
        Assert.Equal(new Vector2(16f, 8f), run.Editor.PatternPreview.RectTransform!.AnchoredPosition);
    }
}
