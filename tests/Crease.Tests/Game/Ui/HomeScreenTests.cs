/*
 * Follows the player from the launcher to the home screen, into play and back, and to the subject
 * set. Each test clicks objects by name on a PlayRun, lets time pass, then checks which screens
 * are shown. With startPlaying off the run stays at the launcher, so those tests first wait out
 * the opening fade and then click startButton. The waits belong to the fades and have to grow with
 * them.
 */
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

public sealed class HomeScreenTests
{
    [Fact]
    public void TheLaunchFadesInTheLauncherAndItsStartUncoversTheHomeScreen()
    {
        using var play = new PlayRun(startPlaying: false);
        var hud = play.Session.Screens.Hud;
        Assert.Equal(1f, hud.StartMask.Color.A);
        Assert.True(play.Shown("lancherUI") && play.Shown("UImain") && play.Shown("MainBg"));

        // Outlasts the opening fade, after which the mask is fully transparent.
        play.Seconds(1.6f);
        Assert.Equal(Color.Clear, hud.StartMask.Color);
        Assert.False(play.Control.AcceptsTaps && play.Control.IsPlaying);

        play.Click("startButton");
        // The launcher is swapped out while the mask hides it: opaque at about 0.35 seconds with
        // the launcher still there, launcher gone by 0.75, transparent again by 1.05. The other
        // tests wait 1.2 seconds to be past all of it.
        play.Seconds(0.35f);
        Assert.Equal(1f, hud.FadeMask.Color.A, 2);
        Assert.True(play.Shown("lancherUI"));
        play.Seconds(0.4f);
        Assert.False(play.Shown("lancherUI"));
        Assert.True(play.Control.AcceptsTaps);
        play.Seconds(0.3f);
        Assert.Equal(0f, hud.FadeMask.Color.A, 3);
        Assert.Equal(1, play.Events().Count(e => e == "GameStart"));
        Assert.Equal(1, play.Run.Lines().Count(l => l == "开始录屏"));
    }

    [Fact]
    public void StartingPlayReloadsBehindTheHomeScreenOnceAndThenHidesIt()
    {
        using var play = new PlayRun(startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        // Counted before the click, so loads logged during the launch do not matter and only the
        // increase is checked.
        var loads = play.Run.Lines().Count(l => l.StartsWith("Load Level", StringComparison.Ordinal));

        play.Click("UImain/btn_StartGame");
        // The second click comes while the home screen is still up. It must start nothing, hence
        // one more load and a single log line.
        play.Click("UImain/btn_StartGame");
        Assert.True(play.Shown("UImain"));
        play.Seconds(0.2f);

        Assert.Equal(loads + 1, play.Run.Lines().Count(l => l.StartsWith("Load Level", StringComparison.Ordinal)));
        Assert.Equal(1, play.Run.Lines().Count(l => l == "按下了开始"));
        Assert.True(play.Control.IsPlaying);
        Assert.False(play.Shown("UImain") || play.Shown("MainBg"));
        // One entry in the history proves that the sheet takes folds again once the home screen is
        // hidden.
        play.Fold(0);
        Assert.Single(play.Control.Board.History);
    }

    [Fact]
    public void TheHomeButtonResetsTheLevelAndReturnsHomeShowingTheBalance()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":4,\"money\":75}");
        // Puts a fold into the history, so that the reset has something to clear.
        play.Fold(play.Control.Board.Level.AcceptedOrders[0]);
        // AddCoins takes a difference, so this lands on 105 whatever the balance is by now. As the
        // run began with 75, the home screen has to show a refreshed figure.
        play.Session.Record.AddCoins(105 - play.Session.Record.Coins);

        play.Click("MainUI/btn_ToMain");
        play.Frames(2);

        Assert.Empty(play.Control.Board.History);
        Assert.False(play.Control.IsPlaying);
        Assert.True(play.Shown("UImain") && play.Shown("MainBg"));
        Assert.Equal("105", play.Session.Screens.Home.CoinsText.Value);
        Assert.Equal(4, play.Session.Record.Level);

        // The home screen lies over the sheet: a tap there folds nothing.
        play.TapLine(play.Control.Board.Level.AcceptedOrders[0]);
        Assert.Empty(play.Control.Board.History);
    }

    [Fact]
    public void TheSubjectSetAsksForAVideoWithoutSavingAndReturnsHome()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"money\":40}", startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        // Taken just before the screen opens; the same text afterwards shows that opening it
        // changed nothing in the stored record.
        var saved = play.Engine.Prefs.GetString(PlayerRecord.DataName);

        play.Click("UImain/btn_SubjectSet");
        Assert.False(play.Shown("UImain"));
        Assert.True(play.Shown("UISubjectSet") && play.Shown("MainBg"));
        Assert.Equal(saved, play.Engine.Prefs.GetString(PlayerRecord.DataName));

        // The request is reported as the newest event, and the screen stays open until the back
        // button is clicked.
        play.Click("UISubjectSet/Panel/btn_Expedite");
        Assert.Equal("Video", play.Events()[^1]);
        Assert.True(play.Shown("UISubjectSet"));

        play.Click("UISubjectSet/Panel/btn_Back");
        Assert.True(play.Logged("返回"));
        Assert.False(play.Shown("UISubjectSet"));
        Assert.True(play.Shown("UImain"));
    }
}
