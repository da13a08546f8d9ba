using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform;
using Crease.Platform.Timing;

namespace Crease.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class LaunchTests
{
    [Fact]
    public void Launch_with_the_shipped_settings_builds_the_authored_scene()
    {
        using var engine = new Engine(new EngineOptions { WallClock = new FixedWallClock(GameRun.Day134), Http = new FakeTextHttp() });
        try
        {
            CreaseGame.Launch(engine, HostKind.Desktop);
            engine.Step();

            var launcher = engine.Scene.Find("GameLancher")!;
            Assert.NotNull(launcher.GetComponent<GameLancher>());
            Assert.Same(launcher.GetComponent<GameViewModel>(), Game.model);
            var special = engine.Scene.Find("SpecialLevelController")!.GetComponent<SpecialLevelController>()!;
            Assert.Equal((false, 3, ""), (special.IsInit, special.Interval, special.ShieldLevel));
            Assert.Equal(0, engine.ExceptionCount);
        }
        finally
        {
            Game.ResetRunState();
        }
    }

    [Fact]
    public void Run_reset_puts_every_run_wide_value_back()
    {
        using var run = new GameRun();
        run.Engine.Prefs.SetString(Game.DataName, "{\"BGLockStatus\":[2,2,0]}");
        run.Launch();
        run.Engine.Step();
        Game.isFirstOpenGame = false;
        Game.maxLevel = 40;
        Game.isTiping = true;
        Game.isGameClear = true;
        Game.levelPass = 6;
        Game.gameLevelTime = 12.5f;
        SpecialLevelController.SpeLevelDis[0] = new SpecialLevelData();
        var tracker = EventTracker.Instance;

        Game.ResetRunState();

        Assert.False(Game.initialized);
        Assert.True(Game.isFirstOpenGame);
        Assert.Equal(99, Game.maxLevel);
        Assert.False(Game.isTiping);
        Assert.False(Game.isGameClear);
        Assert.Equal(0, Game.levelPass);
        Assert.Equal(0f, Game.gameLevelTime);
        Assert.Equal(-1, Game.currentLockBG);
        Assert.Empty(SpecialLevelController.SpeLevelDis);
        Assert.NotSame(tracker, EventTracker.Instance);
        Assert.Throws<InvalidOperationException>(() => Game.userData);
        Assert.Throws<InvalidOperationException>(() => Game.model);
        Assert.Throws<InvalidOperationException>(() => Game.Engine);
    }

    [Fact]
    public void Tracker_used_before_launch_says_so()
    {
        Game.ResetRunState();

        var error = Assert.Throws<InvalidOperationException>(() => EventTracker.Instance.Track("GameInit", null));
        Assert.Contains("not attached", error.Message);
    }
}
