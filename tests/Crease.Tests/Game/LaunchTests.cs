/*
 * Checks what CreaseGame.Launch leaves behind: the authored objects with their shipped settings,
 * and a session that carries nothing over from another one. The first test builds an Engine
 * directly, while the second uses two GameRun instances that are alive together. The last test
 * covers the opposite order of calls, a tracker used with no launch at all.
 */
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform;
using Crease.Platform.Timing;

namespace Crease.Game.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void Launch_with_the_shipped_settings_builds_the_authored_scene()
    {
        // The fixed clock and the fake HTTP client keep the launch independent of the real date
        // and of the network.
        using var engine = new Engine(new EngineOptions { WallClock = new FixedWallClock(GameRun.Day134), Http = new FakeTextHttp() });
        CreaseGame.Launch(engine, HostKind.Desktop);
        engine.Step();

        var launcher = engine.Scene.Find("GameLancher")!;
        Assert.NotNull(launcher.GetComponent<GameLauncher>());
        var special = engine.Scene.Find("SpecialLevelController")!.GetComponent<SpecialLevelController>()!;
        // The component in the scene and the one the session hands out must be the same instance.
        Assert.Same(special, engine.Dependencies.Get<GameSession>().SpecialLevels);
        Assert.Equal((false, 3, ""), (special.ResetOnLaunch, special.Interval, special.BlockedLevelsText));
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void Each_launch_starts_from_a_fresh_session()
    {
        using var first = new GameRun();
        first.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"BGLockStatus\":[2,2,0]}");
        first.Launch();
        first.Engine.Step();
        // Each value set here differs from the one a new session must show, for example 40 against
        // 99 normal levels, so state shared between the two sessions would fail an assertion
        // below.
        first.Session.Play.NoLevelStartedYet = false;
        first.Session.Play.NormalLevelCount = 40;
        first.Session.Play.HintShowing = true;
        first.Session.Play.LevelCleared = true;
        first.Session.Play.LevelsPassed = 6;
        first.Session.Play.LevelStartTime = 12.5f;
        first.Session.Special.Records[0] = new SpecialLevelRecord();
        var tracker = first.Session.Tracker;

        using var run = new GameRun();
        run.Prepare();

        Assert.Equal(0, run.Session.Record.Level);
        Assert.True(run.Session.Play.NoLevelStartedYet);
        Assert.Equal(99, run.Session.Play.NormalLevelCount);
        Assert.False(run.Session.Play.HintShowing);
        Assert.False(run.Session.Play.LevelCleared);
        Assert.Equal(0, run.Session.Play.LevelsPassed);
        Assert.Equal(0f, run.Session.Play.LevelStartTime);
        Assert.Equal(-1, run.Session.Play.EarningBackground);
        Assert.Empty(run.Session.Special.Records);
        Assert.NotSame(tracker, run.Session.Tracker);
    }

    [Fact]
    public void Tracker_used_before_launch_says_so()
    {
        // Track must throw when no launch has attached the tracker, so the event is not lost
        // silently.
        var error = Assert.Throws<InvalidOperationException>(() => new EventTracker().Track("GameInit", null));
        Assert.Contains("not attached", error.Message);
    }
}
