/*
 * Covers the controls shown during play: the hint button, the home button and the bar that counts
 * wins towards the next background. The JSON given to PlayRun sets the level and the background
 * progress, and LevelSolver supplies the folds that win a level. The tests compare what the screen
 * shows with Session.Play and the background table. For the hint button they also compare the
 * reported events, since a click that is ignored leaves that list unchanged.
 */
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

public sealed class HudTests
{
    [Fact]
    public void TheHintButtonReportsTheVideoAndWithoutAHostShowsNoHint()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":6}");
        play.Click("MainUI/btn_Tips");
        // Leaves time for a hint to appear, so the inactive finger below is not just a matter of
        // looking too early.
        play.Seconds(4f);

        Assert.Equal(["Video", "Video_Help_Level_ID=6"], play.Events()[^2..]);
        Assert.False(play.Control.Hint.Finger.ActiveSelf);
        Assert.False(play.Session.Play.HintShowing);
    }

    [Fact]
    public void TheHintButtonDoesNothingWhileAHintRunsOrOnceTheLevelIsSolved()
    {
        using var play = new PlayRun();
        var before = play.Events().Count;
        // Started directly rather than through the button, so the click that follows meets a hint
        // already running.
        play.Control.StartSequence(play.Control.Hint.Show());
        play.Click("MainUI/btn_Tips");
        Assert.Equal(before, play.Events().Count);

        play.Seconds(0.6f);
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        Assert.True(play.Session.Play.LevelCleared);
        // Counted anew, so events reported during the folds and the win are not blamed on the
        // click.
        var solved = play.Events().Count;
        play.Click("MainUI/btn_Tips");
        Assert.Equal(solved, play.Events().Count);
    }

    /// <summary>
    /// The delays lie on either side of the one-second screenshot wait: at 0.2 the dialog is still
    /// to come, at 1.2 the wait is over.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.2f)]
    public void TheHomeButtonDuringAWinsPresentationLeavesNoDialogOverTheHomeScreen(float afterTheWin)
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":3}");

        // The third win of the run waits a second for its screenshot before the dialog.
        play.Session.Play.LevelsPassed = 2;
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(afterTheWin);
        play.Click("MainUI/btn_ToMain");
        // After the 0.2 second case 0.8 seconds of the wait remain, so a dialog still pending
        // would have opened by the end of this.
        play.Seconds(2f);

        Assert.True(play.Shown("UImain"));
        Assert.Equal((false, false, false), (play.Shown("UISettleNotUnlock"), play.Shown("UISettleUnlock"), play.Shown("nextLevelUI")));
    }

    /// <summary>
    /// In the first row the background takes 4 wins and 2 are counted. The bar then has 5 children,
    /// the template and 4 segments; children 1 and 2 are done, 3 and 4 pending, and the spacing is
    /// 5 - 3 * 4 = -7.
    /// </summary>
    [Theory]
    [InlineData("[2,0,0,0,0]", 2, 4, 2)]
    [InlineData("[2,2,0,0,0]", 0, 5, 0)]
    [InlineData("[2,2,2,2,0]", 6, 7, 6)]
    public void TheProgressBarHasASegmentPerWinToEarnAndColoursTheWinsSoFar(string status, int counted, int unlockNum, int green)
    {
        using var play = new PlayRun($"{{\"gameLoop\":1,\"BGLockStatus\":{status},\"currentBGLock\":{counted}}}");
        var hud = play.Session.Screens.Hud;
        var bar = hud.ProgressBar.Owner;
        var backgrounds = play.Control.Rewards.Backgrounds.Entries;

        // Ties the expected number to the background table; if a background's WinsToEarn changes,
        // the rows above have to follow.
        Assert.Equal(unlockNum, backgrounds[play.Session.Play.EarningBackground].WinsToEarn);
        Assert.Equal(unlockNum + 1, bar.ChildCount);
        for (var i = 1; i < bar.ChildCount; i++)
        {
            Assert.Equal(i <= green ? BackgroundProgress.DoneColor : BackgroundProgress.PendingColor, bar.GetChild(i).GetComponent<Platform.Interface.Image>()!.Color);
        }

        // The first child is the template: hidden, so what shows is one segment per win to earn,
        // green only for the wins counted.
        var shown = Enumerable.Range(0, bar.ChildCount).Select(bar.GetChild).Where(s => s.ActiveInHierarchy).ToList();
        Assert.Equal(unlockNum, shown.Count);
        Assert.Equal(green, shown.Count(s => s.GetComponent<Platform.Interface.Image>()!.Color == BackgroundProgress.DoneColor));

        // The first icon is the entry just before the one being earned, the second the one being
        // earned.
        Assert.Same(backgrounds[play.Session.Play.EarningBackground - 1].Thumbnail, hud.ProgressIcons[0].Sprite);
        Assert.Same(backgrounds[play.Session.Play.EarningBackground].Thumbnail, hud.ProgressIcons[1].Sprite);
        // Spacing falls by 3 for each win to earn, so 7 wins give -16.
        Assert.Equal(5 - 3 * unlockNum, bar.GetComponent<Platform.Interface.HorizontalLayoutGroup>()!.Spacing, 3);
    }

    [Fact]
    public void WithEveryBackgroundEarnedTheBarIsEmptyAndShowsTheLastTwo()
    {
        // No status is 0, so nothing is left to earn.
        using var play = new PlayRun("{\"gameLoop\":1,\"BGLockStatus\":[2,1,2,1,2]}");
        var hud = play.Session.Screens.Hud;
        var backgrounds = play.Control.Rewards.Backgrounds.Entries;

        // With -1 there is no entry to look up, so the icons come from the end of the table
        // instead.
        Assert.Equal(-1, play.Session.Play.EarningBackground);
        // Not even the hidden template remains, unlike in a bar with wins still to earn.
        Assert.Equal(0, hud.ProgressBar.Owner.ChildCount);
        Assert.Same(backgrounds[^2].Thumbnail, hud.ProgressIcons[0].Sprite);
        Assert.Same(backgrounds[^1].Thumbnail, hud.ProgressIcons[1].Sprite);
    }
}
