/*
 * Checks what a win, the step to the next level and a reset leave behind in the session, the
 * stored counts and the scene. Tests start from a chosen player record or set session state
 * directly, then fold a level through Solve or line by line. The counters are compared both in the
 * live session and in the record, since a win has to update the two together. Scene objects that a
 * level change replaces are fetched beforehand, so that their end can be observed.
 */
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Special;

namespace Crease.Game.Tests;

public sealed class VictoryTests
{
    // A normal level of three lines, so a reset has three folds to take back.
    private const int ThreeLines = 11;

    private const int OneLine = 1;

    /// <summary>
    /// Folds the first accepted order and then gives the win one second to run, so callers can read
    /// its results straight away. A level without an accepted order would fail here on the null.
    /// </summary>
    private static void Solve(PlayRun play)
    {
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(1f);
    }

    [Fact]
    public void TheWinThatReachesTheUnlockCountEarnsTheBackground()
    {
        // Background 1 needs four wins; three are already counted.
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":3}");
        // Pins the number this test rests on: three stored wins plus the one below make four.
        Assert.Equal(4, play.Control.Rewards.Backgrounds.Entries[1].WinsToEarn);
        play.Load(OneLine);
        Solve(play);

        // Entry 1 goes from 0 to 1, which means earned but not yet claimed; a claimed background
        // holds 2. The progress count starts again from 0 for the next one.
        Assert.Equal(new[] { 2, 1, 0, 0, 0 }, play.Session.Record.BackgroundStatuses);
        Assert.Equal(0, play.Session.Record.BackgroundProgress);
        Assert.Equal(2, play.Session.Play.EarningBackground);
        Assert.True(play.Logged("关卡解锁累积"));
        Assert.Equal(2, play.Session.Special.WinsSinceOffer);
        Assert.Equal(2, play.Session.Record.WinsSinceOffer);
        Assert.Equal(1, play.Session.Record.Level);
    }

    [Fact]
    public void ASpecialLevelWinCountsNoProgressAndDoesNotAdvance()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":4,\"currentBGLock\":1}");
        // Set before the level is solved, since the win is counted differently while this flag is
        // on.
        play.Session.Special.InSpecialLevel = true;
        play.Load(3);
        Solve(play);

        Assert.True(play.Logged("关卡解锁不累积"));
        Assert.Equal(1, play.Session.Record.BackgroundProgress);
        Assert.Equal(4, play.Session.Record.Level);

        // Not counted as a normal win; closing the special level (not started from the picker) restarts the count.
        Assert.Equal(0, play.Session.Special.WinsSinceOffer);
        Assert.Equal(0, play.Session.Record.WinsSinceOffer);
        Assert.Contains(play.Http.Urls, u => Encoded.EventOf(u) == "Level_Win_ID" && u.EndsWith(Encoded.Pair("data", "4")));
    }

    [Fact]
    public void TheNextLevelAfterTheIntervalOpensAnOfferAndTheOldShineStops()
    {
        using var play = new PlayRun();
        // One short of the interval, so the single win below brings the count to 3 and makes the
        // next level open the offer.
        play.Session.Special.WinsSinceOffer = 2;
        Solve(play);
        Assert.Equal(3, play.Session.Special.WinsSinceOffer);
        // Fetched now because the view points to another pattern once the next level is loaded.
        var solved = play.Control.View.GrayPattern;
        var shine = solved.GetComponent<Crease.Platform.Rendering.SpriteRenderer>()!.Material;
        // The solved pattern must sweep on a material of its own; the view's shared one stays at 1
        // throughout.
        Assert.NotSame(play.Control.View.ShineMaterial, shine);
        Assert.Equal(1f, play.Control.View.ShineMaterial.GetFloat(LevelView.ShineProperty));
        // Two readings half a second apart show that the sweep is running, without which the stop
        // checked at the end would prove nothing.
        var sweeping = shine.GetFloat(LevelView.ShineProperty);
        play.Seconds(0.5f);
        Assert.NotEqual(sweeping, shine.GetFloat(LevelView.ShineProperty));

        play.Control.StartSequence(play.Control.PlayNextLevel());
        play.Seconds(0.4f);

        Assert.True(solved.IsDestroyed);
        Assert.True(play.Logged("下一关中的特殊关卡次数3"));
        Assert.True(play.Logged("跳出特殊关卡"));
        Assert.True(play.Session.Special.InSpecialLevel);
        // The offer appears with the next normal level already on the board.
        Assert.Same(play.Control.Catalogue.Levels[play.Control.NormalLevels[1]], play.Control.Board.Level);
        // The material can still be read after its pattern is destroyed, so an unchanged value
        // over two seconds shows that nothing drives it any more.
        var shineAt = shine.GetFloat(LevelView.ShineProperty);
        play.Seconds(2f);
        Assert.Equal(shineAt, shine.GetFloat(LevelView.ShineProperty));
    }

    [Fact]
    public void ResetBringsTheLevelBackUnfoldedWithOnePaper()
    {
        using var play = new PlayRun();
        play.Load(ThreeLines);
        // The first three entries of the flat list are one whole accepted order, as this level has
        // three lines.
        foreach (var line in play.Control.Board.Level.AcceptedOrders.Take(3))
        {
            play.Fold(line);
        }

        // Switched on by hand so that the reset has something to clear.
        play.Session.Play.HintShowing = true;

        // Started inside a frame, as the home button does: the old level is gone by the next one.
        play.Engine.BeginFrame(1f / 60f, play.Engine.Time.RealTimeSinceStartup + 1f / 60f);
        play.Control.StartSequence(play.Control.ReplayLevel());
        play.Engine.EndFrame();
        play.Frames(3);

        Assert.Empty(play.Control.Board.History);
        Assert.Equal(11, play.Control.Board.NextDrawingOrder);
        Assert.Equal(0, play.Control.Reports.FoldsMade);
        Assert.Equal(0, play.Control.Board.FoldsInEffect);
        Assert.False(play.Session.Play.HintShowing);
        // A second sheet or pattern would mean the old level was not removed; the pattern search
        // includes inactive objects, so a hidden leftover counts too.
        Assert.Single(play.Engine.Scene.FindAllWithTag("MainPaper"));
        Assert.Single(play.Engine.Scene.FindAll("GrayPattern", includeInactive: true));
        // The replayed level is compared with the first normal level, not with the index given to
        // Load above.
        Assert.Same(play.Control.Catalogue.Levels[play.Control.NormalLevels[0]], play.Control.Board.Level);
        Assert.True(play.Control.AcceptsTaps);
    }
}
