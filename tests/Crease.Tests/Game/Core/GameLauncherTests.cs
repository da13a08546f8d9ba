/*
 * Starts the game through GameRun and checks what start-up, a later launcher and quitting do to
 * the player record, the reports sent and the log. A test that needs stored progress writes JSON
 * to the engine's preferences under PlayerRecord.DataName before launching, because start-up reads
 * it from there. Launch only loads the scene and runs its creation steps; frames pass only when a
 * test calls Engine.Step. Results are then read from the session, the fake HTTP client's URLs, the
 * log lines or the stored preferences.
 */
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform.Logging;
using Crease.Platform.Scenes;
using Crease.Platform.Storage;

namespace Crease.Game.Tests;

public sealed class GameLauncherTests
{
    /// <summary>
    /// Compared as a whole string with the saved record, so a change to a field's name, order or
    /// default value in the saved form breaks the wipe test.
    /// </summary>
    private const string DefaultJson =
        "{\"level\":0,\"gameLoop\":0,\"BGLockStatus\":[2,0,0,0,0],\"currentBGLock\":0,\"currentSelectBG\":0,\"money\":0,\"LevelAdd\":1,\"specialLevelData\":[],\"divData\":[]}";

    [Fact]
    public void First_start_brings_up_the_defaults_the_view_model_and_the_tracker_before_the_first_frame()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http, baseUrl: "https://log.example.test");
        // Starts from a value other than 60, so the check after the launch proves that start-up
        // sets the rate.
        run.Engine.Time.TargetFrameRate = 30;

        run.Launch();

        Assert.Equal(60, run.Engine.Time.TargetFrameRate);
        Assert.True(run.Session.Record.IsLoaded);
        Assert.Equal(1, run.Session.Play.EarningBackground);
        Assert.Same(run.Engine.Scene.Find("SpecialLevelController")!.GetComponent<SpecialLevelController>(), run.Session.SpecialLevels);
        // Launching sends nothing by itself; both reports appear only after the first frame is
        // stepped.
        Assert.Empty(http.Urls);

        run.Engine.Step();

        // The start-up's report comes first; the level controller then reports its first level.
        Assert.Equal(2, http.Urls.Count);
        var request = http.Urls[0];
        Assert.Contains("&" + Encoded.Pair("event", "GameInit") + "&", request);
        Assert.Contains("&" + Encoded.Pair("event", "Level_ID") + "&" + Encoded.Pair("data", "0"), http.Urls[1]);
        Assert.Contains("&" + Encoded.Pair("appid", GameRun.AppId) + "&", request);
        Assert.Contains("&" + Encoded.Pair("engine", "engine") + "&", request);
        Assert.Contains("&" + Encoded.Pair("channel", "channel") + "&", request);
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    /// <summary>
    /// The result is the index of the first 0, or -1 when there is none. A status of 1 does not
    /// count, so [2,1,2] gives -1. Entry 0 is passed over even when it is 0, so [0,0] gives 1.
    /// </summary>
    [Theory]
    [InlineData("[2,1,2]", -1)]
    [InlineData("[2,2,2,0,0]", 3)]
    [InlineData("[0,0]", 1)]
    [InlineData("[]", -1)]
    public void Next_background_to_earn_is_the_first_locked_entry(string status, int expected)
    {
        using var run = new GameRun();
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"BGLockStatus\":" + status + "}");

        run.Launch();

        Assert.Equal(expected, run.Session.Play.EarningBackground);
    }

    [Fact]
    public void Scene_wipe_flag_resets_and_saves_the_record_on_every_launch()
    {
        // Kept on disk so that a separate store can read the folder afterwards, which shows the
        // wiped record was written out and not only reset in memory.
        using var run = new GameRun(onDisk: true);
        run.Engine.Prefs.SetString(PlayerRecord.DataName,
            "{\"level\":7,\"money\":50,\"LevelAdd\":3,\"BGLockStatus\":[2,2,1],\"specialLevelData\":[\"0_3_1_1_1_100_100\"],\"divData\":[\"0_1_1\"]}");

        run.Launch(WithWipe);

        Assert.Equal(0, run.Session.Record.Level);
        Assert.Equal(0, run.Session.Record.Coins);
        Assert.Equal(1, run.Session.Record.WinsSinceOffer);
        Assert.Equal([2, 0, 0, 0, 0], run.Session.Record.BackgroundStatuses);
        Assert.Empty(run.Session.Record.SpecialLevelLines);
        Assert.Empty(run.Session.Record.CreationLines);
        Assert.Equal(1, run.Session.Play.EarningBackground);
        Assert.Equal(DefaultJson, new PreferenceStore(run.DataFolder, new DebugLog()).GetString(PlayerRecord.DataName));

        // A second engine with its own in-memory preferences and a different stored level shows
        // the wipe is repeated at a later launch in the same process.
        using var next = new GameRun();
        next.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"level\":3}");
        next.Launch(WithWipe);

        Assert.Equal(0, next.Session.Record.Level);
        Assert.Equal(DefaultJson, next.Engine.Prefs.GetString(PlayerRecord.DataName));
    }

    [Fact]
    public void Launcher_creation_step_runs_before_components_earlier_in_the_scene()
    {
        using var run = new GameRun();
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"level\":5}");

        run.Launch(scene =>
        {
            var probe = scene.CreateObject("Probe");
            probe.AddComponent<RecordProbe>();
            // Puts the probe ahead of the launcher in scene order. Left at the end, it could see
            // the loaded record merely by being created later.
            probe.SetSiblingIndex(0);
        });

        Assert.Equal(5, run.Engine.Scene.Find("Probe")!.GetComponent<RecordProbe>()!.LevelSeenAtCreation);
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    [Fact]
    public void A_second_launcher_does_not_load_the_record_again()
    {
        using var run = new GameRun();
        run.Launch();
        // These values differ from the loaded defaults, so a second load would show up as level 8
        // and three statuses.
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"level\":8,\"BGLockStatus\":[2,2,0]}");

        var again = run.Engine.Scene.CreateObject("GameLancher (2)");
        again.AddComponent<GameLauncher>();

        Assert.Equal(0, run.Session.Record.Level);
        Assert.Equal([2, 0, 0, 0, 0], run.Session.Record.BackgroundStatuses);
    }

    [Fact]
    public void Quit_reports_the_run_time_saves_and_says_goodbye_keeping_stored_special_lines()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http, onDisk: true, baseUrl: "https://log.example.test");
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"level\":2,\"specialLevelData\":[\"0_3_1_1_1_100_100\"]}");
        run.Launch();
        run.Engine.Step();
        run.Engine.Step();
        // Adding the difference brings the balance to exactly 25, whatever it was before.
        run.Session.Record.AddCoins(25 - run.Session.Record.Coins);
        // With the table empty, quitting has nothing to encode; the stored line must survive
        // rather than be overwritten by an empty list, and no line is logged for it.
        run.Session.Special.Records.Clear();

        run.Engine.Quit();

        Assert.Contains("&" + Encoded.Pair("event", "Game_Time") + "&", http.Urls[^1]);
        // The run time must be the last parameter, and the clock must read the same here as when
        // the report was built.
        Assert.EndsWith("&" + Encoded.Pair("data", run.Engine.Time.RealTimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture)), http.Urls[^1]);
        var stored = new PreferenceStore(run.DataFolder, new DebugLog()).GetString(PlayerRecord.DataName);
        Assert.Contains("\"money\":25", stored);
        Assert.Contains("\"specialLevelData\":[\"0_3_1_1_1_100_100\"]", stored);
        var lines = run.Lines();
        Assert.Equal("退出游戏", lines[^1]);
        Assert.DoesNotContain("0_3_1_1_1_100_100", lines);
    }

    [Fact]
    public void Quit_re_encodes_a_filled_special_table_and_logs_its_first_line()
    {
        using var run = new GameRun();
        run.Launch();
        run.Session.Special.Records.Clear();
        run.Session.Special.Records.Add(0, new SpecialLevelRecord { Key = 0, Level = 3, PriceKind = 1, Price = 100 });
        run.Session.Special.Records.Add(1, new SpecialLevelRecord { Key = 1, Level = 13, PriceKind = 2, Price = 1 });

        run.Engine.Quit();

        // Fields left unset are written as 0: key 0, level 3, price kind 1 and price 100 become
        // 0_3_0_0_1_100_0.
        Assert.Equal(["0_3_0_0_1_100_0", "1_13_0_0_2_1_0"], run.Session.Record.SpecialLevelLines);
        var lines = run.Lines();
        Assert.Equal(["0_3_0_0_1_100_0", "退出游戏"], lines.Skip(lines.Count - 2));
        Assert.Contains("\"specialLevelData\":[\"0_3_0_0_1_100_0\",\"1_13_0_0_2_1_0\"]", run.Engine.Prefs.GetString(PlayerRecord.DataName));
    }

    [Fact]
    public void Scene_without_the_special_level_controller_fails_start_up_with_a_clear_error()
    {
        // Exceptions are not fatal here, because the failing creation step would otherwise end the
        // test before its log line could be checked.
        using var run = new GameRun(fatalExceptions: false);
        run.Prepare();

        run.Engine.Scene.Load(scene =>
        {
            var launcher = scene.CreateObject("GameLancher");
            launcher.AddComponent<GameLauncher>();
        });

        Assert.Equal(1, run.Engine.ExceptionCount);
        Assert.Contains(run.Lines(), l => l.Contains("\"SpecialLevelController\"", StringComparison.Ordinal));
        // The failure comes before the record is loaded, so the session is left without one.
        Assert.False(run.Session.Record.IsLoaded);
    }

    /// <summary>
    /// Passed to Launch as the scene adjustment, so the flag is set after the scene is built but
    /// before start-up runs.
    /// </summary>
    private static void WithWipe(Scene scene) =>
        scene.Find("SpecialLevelController")!.GetComponent<SpecialLevelController>()!.ResetOnLaunch = true;

    private sealed class RecordProbe : Component
    {
        /// <summary>
        /// Starts at -1 so that a probe whose Awake never ran cannot be mistaken for one that saw
        /// level 0.
        /// </summary>
        public int LevelSeenAtCreation { get; private set; } = -1;

        protected internal override void Awake() => LevelSeenAtCreation = Engine.Dependencies.Get<GameSession>().Record.Level;
    }
}
