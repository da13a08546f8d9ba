/*
 * Checks the rewards that depend on a watched video, with the same clicks under hosts that do and
 * do not complete one. Each test wins a level through Win, presses a video button in the dialog
 * that follows, waits longer than the simulated video lasts, and then reads the coins, the
 * background record and the visible dialogs.
 */
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>The rewards that wait on a rewarded video, paid by the desktop host's simulated video and not by the detached host.</summary>
public sealed class DesktopRewardTests
{
    /// <summary>
    /// Solves the current level by folding an accepted order, where Fold waits for each move to
    /// end. The closing wait lets the dialog open, since a click on an inactive object throws.
    /// </summary>
    private static void Win(PlayRun play)
    {
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(1.5f);
    }

    /// <summary>
    /// The base reward is 30, so the video pays 150: the desktop host takes 20 stored coins to 170.
    /// The detached host leaves them at 20, on the same level, with the dialog still open.
    /// </summary>
    [Theory]
    [InlineData(HostKind.Desktop, 150, true)]
    [InlineData(HostKind.Detached, 0, false)]
    public void TheDoubleAwardPaysFiveTimesTheBaseOnceTheVideoIsWatched(HostKind host, int paid, bool ledOn)
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"money\":20}", host: host);
        var first = play.Control.Board.Level;
        Win(play);

        play.Click("UISettleNotUnlock/btn_GetDoubleAward");
        // The press is reported under both hosts, before it is known whether the video will be
        // completed.
        Assert.Equal("Video", play.Events()[^1]);
        play.Seconds(4.5f);

        Assert.Equal(20 + paid, play.Session.Record.Coins);
        Assert.Equal(ledOn, play.Control.Board.Level != first);
        Assert.Equal(!ledOn, play.Shown("UISettleNotUnlock"));
    }

    [Fact]
    public void AnEarnedBackgroundIsClaimedFromThePopupByWatchingTheVideo()
    {
        // Background 1 takes four wins and the record already counts three, so the single win
        // below earns it.
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":3,\"LevelAdd\":0}", host: HostKind.Desktop);
        var backgrounds = play.Control.Rewards.Backgrounds.Entries;
        Assert.Equal(4, backgrounds[1].WinsToEarn);
        Win(play);

        Assert.True(play.Shown("BGGetUI"));
        // The background popup comes before the coin dialog, which appears only after the claim.
        Assert.False(play.Shown("UISettleNotUnlock"));
        play.Click("btn_GetBG");
        play.Seconds(4f);

        // Status 2 marks a claimed background, so entry 1 now matches entry 0. Which of them is in
        // use is kept separately, in SelectedBackground.
        Assert.Equal([2, 2, 0, 0, 0], play.Session.Record.BackgroundStatuses);
        Assert.Equal(1, play.Session.Record.SelectedBackground);
        Assert.Same(backgrounds[1].Picture, play.Session.Screens.Backgrounds.SceneBackground.Sprite);
        Assert.False(play.Shown("BGGetUI"));
        Assert.True(play.Shown("UISettleNotUnlock"));
        Assert.False(play.Session.Screens.Hud.NewBackgroundBadge.ActiveSelf);
    }
}
