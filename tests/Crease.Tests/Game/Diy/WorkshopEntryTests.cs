/*
 * Tests the screens on either side of the workshop editor: the entry screen before it and the
 * completion screen after it. AtHome brings a PlayRun to the home screen, and the tests then click
 * the real buttons and check which screens are shown. ShowCompletion opens the completion screen
 * directly, without making a creation. The theories run with two hosts because the screens move on
 * after a video under Desktop but stay under Detached.
 */
using Crease.Game.Core;
using Crease.Game.Diy;
using Crease.Game.Services;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>Into and out of the workshop: the entry screen over the editor and the completion screen, through the real buttons.</summary>
public sealed class WorkshopEntryTests
{
    private static PlayRun AtHome(HostKind host)
    {
        // The run starts outside a level, and the waits on both sides of the start button let the
        // home screen come up before a test clicks on it.
        var play = new PlayRun(host: host, startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        return play;
    }

    [Theory]
    [InlineData(HostKind.Desktop, false)]
    [InlineData(HostKind.Detached, true)]
    public void TheEntryScreenStartsTheEditorOnceItsVideoIsWatched(HostKind host, bool entryStays)
    {
        using var play = AtHome(host);
        play.Click("UImain/btn_DIY");
        Assert.True(play.Logged("打开DIY界面"));
        // The editor is already open beneath the entry screen, so finishing the video has only to
        // close the entry.
        Assert.True(play.Shown("UIStartDIY") && play.Shown("UIDIY") && play.Shown("MainBg"));
        Assert.False(play.Shown("UImain"));

        play.Click("UIStartDIY/Panel/btn_start");
        // The video request must be the latest event right after the click, before any waiting.
        Assert.Equal("Video", play.Events()[^1]);
        play.Seconds(4f);

        Assert.Equal(entryStays, play.Shown("UIStartDIY"));
        Assert.True(play.Shown("UIDIY") && play.Shown("MainBg"));
    }

    [Fact]
    public void TheEntryScreensBackLeavesTheWorkshop()
    {
        using var play = AtHome(HostKind.Detached);
        play.Click("UImain/btn_DIY");

        play.Click("UIStartDIY/Panel/btn_back");

        Assert.False(play.Shown("UIStartDIY") || play.Shown("UIDIY"));
        Assert.True(play.Shown("UImain"));
    }

    [Theory]
    [InlineData(HostKind.Desktop, false)]
    [InlineData(HostKind.Detached, true)]
    public void ContinueClearsTheChoiceAndReturnsToTheEditorAfterItsVideo(HostKind host, bool completionStays)
    {
        using var play = AtHome(host);
        var editor = play.Session.Screens.Workshop.Editor;
        // The flags are set directly, as no slot was clicked; otherwise the check that they are
        // cleared would pass trivially.
        editor.PaperChosen = true;
        editor.PatternChosen = true;
        ShowCompletion(play);
        // Removing the stored record first means that finding the key again proves the click led
        // to a save.
        play.Engine.Prefs.DeleteKey(PlayerRecord.DataName);

        play.Click("UIDiyAchieve/Panel/_continue");

        Assert.True(play.Engine.Prefs.HasKey(PlayerRecord.DataName));
        Assert.False(editor.PaperChosen || editor.PatternChosen);
        Assert.Equal("Video", play.Events()[^1]);
        play.Seconds(4f);
        // Saving and clearing happen under both hosts; only the change of screen depends on the
        // video.
        Assert.Equal(completionStays, play.Shown("UIDiyAchieve"));
        Assert.Equal(!completionStays, play.Shown("UIDIY"));
    }

    [Fact]
    public void TheCompletionScreensBackSavesAndGoesHome()
    {
        using var play = AtHome(HostKind.Detached);
        var editor = play.Session.Screens.Workshop.Editor;
        editor.PaperChosen = true;
        ShowCompletion(play);
        play.Engine.Prefs.DeleteKey(PlayerRecord.DataName);

        play.Click("UIDiyAchieve/Panel/_back");

        Assert.True(play.Engine.Prefs.HasKey(PlayerRecord.DataName));
        Assert.False(play.Shown("UIDiyAchieve"));
        Assert.True(play.Shown("UImain"));
        Assert.False(editor.PaperChosen);
    }

    private static void ShowCompletion(PlayRun play)
    {
        var resources = play.Engine.Resources;
        // Uses the first sprite of each folder, so both folders must hold at least one.
        play.Session.Screens.Workshop.Editor.Completion.Show(resources.LoadAllSprites(WorkshopEditor.PaperFolder)[0], resources.LoadAllSprites(WorkshopEditor.PatternFolder)[0]);
    }
}
