/*
 * Checks how the special-level table is read from the stored player record, queried and written
 * back. Each test builds a GameRun, may put a JSON record into the preferences first, then
 * launches and looks at both the controller's index lists and the run-wide state in
 * Session.Special. Order matters: a stored record has to be in place before Launch, and the first
 * Engine.Step reads the record once more. Tests that look at saved data reopen the run's folder
 * with a second PreferenceStore.
 */
using Crease.Game.Core;
using Crease.Game.Special;
using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Tests;

public sealed class SpecialLevelControllerTests
{
    /// <summary>
    /// Seven fields joined by underscores. The first is the record's key and the second its level
    /// index: "2_23_0_0_1_120_0" is key 2 for level 23.
    /// </summary>
    private static readonly string[] DefaultLines =
    [
        "0_3_0_0_1_100_0", "1_13_0_0_2_1_0", "2_23_0_0_1_120_0", "3_25_0_0_1_170_0", "4_26_0_0_2_2_0", "5_27_0_0_2_3_0",
        "6_31_0_0_1_200_0", "7_32_0_0_1_230_0", "8_60_0_0_2_2_0", "9_70_0_0_1_250_0", "10_76_0_0_1_200_0",
    ];

    /// <summary>
    /// The second fields of DefaultLines in the same order, so the two tables have to change
    /// together.
    /// </summary>
    private static readonly int[] DefaultLevels = [3, 13, 23, 25, 26, 27, 31, 32, 60, 70, 76];

    private static SpecialLevelController Controller(GameRun run) => run.Session.SpecialLevels;

    /// <summary>
    /// Encodes the live records back to text, so comparing with stored lines exercises decoding and
    /// encoding at once.
    /// </summary>
    private static List<string> LiveLines(GameRun run) => SpecialLevelLines.Encode(run.Session.Special.Records);

    /// <summary>
    /// No record, a record without the list, and an empty list all end alike. The counter is 1, the
    /// value a run starts with, even where LevelAdd holds 3 or 2: a stored counter is taken over
    /// only when special lines are stored with it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"level\":4,\"LevelAdd\":3}")]
    [InlineData("{\"LevelAdd\":2,\"specialLevelData\":[]}")]
    public void A_record_without_special_lines_gets_the_built_in_table_and_keeps_the_run_counter(string? stored)
    {
        using var run = new GameRun();
        if (stored is not null)
        {
            run.Engine.Prefs.SetString(PlayerRecord.DataName, stored);
        }

        run.Launch();
        run.Engine.Step();

        Assert.Equal(DefaultLines, LiveLines(run));
        Assert.Equal(DefaultLevels, Controller(run).LevelIndices);
        // The list holds just -1 here, which matches no level index from zero up.
        Assert.Equal([-1], Controller(run).BlockedIndices);
        Assert.Equal(1, run.Session.Special.WinsSinceOffer);
        Assert.Equal((3, 0, -1, false, false), (Controller(run).Interval, Controller(run).Offers.NextKey, run.Session.Special.PlayingKey, run.Session.Special.InSpecialLevel, run.Session.Special.NoneLeftLocked));
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    [Fact]
    public void A_later_launch_restores_the_saved_lines_and_counter_and_starting_reads_the_record_again()
    {
        // Three lines instead of eleven show that a saved table replaces the built-in one rather
        // than being merged into it.
        string[] saved = ["0_3_1_1_1_100_100", "1_13_1_0_2_1_1", "2_23_0_0_1_120_0"];
        using var run = new GameRun();
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"LevelAdd\":2,\"specialLevelData\":[\"" + string.Join("\",\"", saved) + "\"]}");

        run.Launch();

        Assert.Equal(saved, LiveLines(run));
        Assert.Equal([3, 13, 23], Controller(run).LevelIndices);
        Assert.Equal(2, run.Session.Special.WinsSinceOffer);

        // Changes only the record, after Launch has already filled the live state. The new values
        // can reach the session only because the following step reads the record again.
        run.Session.Record.SetSpecialLevelLines(["0_40_0_0_1_90_0"]);
        run.Session.Record.SetWinsSinceOffer(3);
        run.Engine.Step();

        Assert.Equal(["0_40_0_0_1_90_0"], LiveLines(run));
        Assert.Equal([40], Controller(run).LevelIndices);
        Assert.Equal(3, run.Session.Special.WinsSinceOffer);
    }

    /// <summary>
    /// The text is split at dots, so "5.17" blocks 5 and 17 but not 18. Level 13 is refused in
    /// spite of not being blocked, because it is in the special table. Blank text blocks nothing,
    /// not even level 0.
    /// </summary>
    [Theory]
    [InlineData("", 3, false)]
    [InlineData("", 76, false)]
    [InlineData("", 4, true)]
    [InlineData("", 17, true)]
    [InlineData("  ", 0, true)]
    [InlineData("5.17", 17, false)]
    [InlineData("5.17", 5, false)]
    [InlineData("5.17", 18, true)]
    [InlineData("5.17", 13, false)]
    [InlineData("40", 40, false)]
    public void Normal_levels_are_neither_special_nor_blocked(string shield, int id, bool expected)
    {
        using var run = new GameRun();
        // The text is set from the launch callback because it has to be there before the
        // controller turns it into its blocked list.
        run.Launch(scene => scene.Find("SpecialLevelController")!.GetComponent<SpecialLevelController>()!.BlockedLevelsText = shield);

        Assert.Equal(expected, Controller(run).IsNormalLevel(id));
    }

    [Fact]
    public void Asked_before_its_creation_step_the_controller_builds_its_lists_first()
    {
        using var run = new GameRun();
        run.Launch();
        var parked = run.Engine.Scene.CreateObject("parked");
        // An inactive object holds back the creation step of a component added to it, which is why
        // the lists are still empty below.
        parked.SetActive(false);
        var early = parked.AddComponent<SpecialLevelController>();
        early.BlockedLevelsText = "8.9";

        Assert.Empty(early.LevelIndices);
        // This first question builds the lists. Level 9 is blocked, 13 is special and 10 is
        // neither.
        Assert.False(early.IsNormalLevel(9));
        Assert.False(early.IsNormalLevel(13));
        Assert.True(early.IsNormalLevel(10));
        Assert.Equal(DefaultLevels, early.LevelIndices);
        Assert.Equal([8, 9], early.BlockedIndices);
    }

    /// <summary>
    /// With 0 and 1 unlocked, index 1 moves on to 2. With only 10 unlocked, index 10 runs off the
    /// end and wraps to 0. Index 11, past the last key, starts over too and finds 3 when 0 to 2 are
    /// unlocked. With all eleven unlocked the answer is also 0, so only the flag tells that result
    /// from a locked record 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0, false)]
    [InlineData(new int[0], 4, 4, false)]
    [InlineData(new[] { 0, 1 }, 0, 2, false)]
    [InlineData(new[] { 0, 1 }, 1, 2, false)]
    [InlineData(new[] { 5, 6 }, 5, 7, false)]
    [InlineData(new int[0], 11, 0, false)]
    [InlineData(new[] { 0, 1, 2 }, 11, 3, false)]
    [InlineData(new[] { 10 }, 10, 0, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 3, 0, true)]
    public void Next_locked_record_is_found_at_or_after_the_index_wrapping_to_the_first(int[] unlocked, int index, int expected, bool end)
    {
        using var run = new GameRun();
        run.Launch();
        foreach (var key in unlocked)
        {
            run.Session.Special.Records[key].UnlockedFlag = 1;
        }

        Assert.Equal(expected, Controller(run).NextLockedKey(index));
        // Read before NoneLocked is called, so the flag cannot have been set by that call.
        Assert.Equal(end, run.Session.Special.NoneLeftLocked);
        Assert.Equal(end, Controller(run).NoneLocked());
    }

    [Fact]
    public void With_no_records_nothing_is_locked_and_the_offers_are_over()
    {
        using var run = new GameRun();
        run.Launch();
        // Key 0 is still returned although no such record exists, so a caller has to check the
        // flag before using the key.
        run.Session.Special.Records.Clear();

        Assert.True(Controller(run).NoneLocked());
        Assert.Equal(0, Controller(run).NextLockedKey(6));
        Assert.True(run.Session.Special.NoneLeftLocked);
    }

    /// <summary>
    /// The cases are six fields instead of seven, a level that is no number, a key used twice, a
    /// key too large for an int, and an empty line. One bad line rejects the whole table, even when
    /// the line before it is good.
    /// </summary>
    [Theory]
    [InlineData("0_3_0_0_1_100")]
    [InlineData("0_3_0_0_1_100_0", "1_x_0_0_2_1_0")]
    [InlineData("0_3_0_0_1_100_0", "0_13_0_0_2_1_0")]
    [InlineData("99999999999_3_0_0_1_100_0")]
    [InlineData("")]
    public void Unreadable_stored_lines_give_way_to_the_built_in_table_and_are_kept(params string[] stored)
    {
        // Kept on disk because the test opens the same folder again with another store.
        using var run = new GameRun(onDisk: true);
        var json = System.Text.Json.JsonSerializer.Serialize(stored);
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"level\":6,\"LevelAdd\":2,\"specialLevelData\":" + json + "}");

        run.Launch();
        run.Engine.Step();
        run.Session.SaveNow();

        Assert.Equal(0, run.Engine.ExceptionCount);
        Assert.Equal(DefaultLines, LiveLines(run));
        Assert.Equal(DefaultLevels, Controller(run).LevelIndices);
        // Unlike with missing lines, the stored counter survives here.
        Assert.Equal(2, run.Session.Special.WinsSinceOffer);
        Assert.Equal(6, run.Session.Record.Level);
        // Exactly one warning is expected, although the record is read both at launch and in the
        // first step.
        var warnings = run.Engine.LogSink.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(SpecialLevelController.UnreadableLinesName)).ToList();
        Assert.Single(warnings);
        // A fresh store sees only what SaveNow wrote: the rejected lines, joined by newlines under
        // a name of their own, and the built-in table in the player record.
        var reread = new PreferenceStore(run.DataFolder, new DebugLog());
        Assert.Equal(string.Join("\n", stored), reread.GetString(SpecialLevelController.UnreadableLinesName));
        Assert.Contains("\"specialLevelData\":" + System.Text.Json.JsonSerializer.Serialize(DefaultLines), reread.GetString(PlayerRecord.DataName));
    }

    [Fact]
    public void The_run_wide_special_level_state_starts_over_with_each_run()
    {
        using var first = new GameRun();
        first.Launch();
        // Every value is moved off its starting one, so anything carried over into the second run
        // would show.
        first.Session.Special.InSpecialLevel = true;
        first.Session.Special.WinsSinceOffer = 3;
        first.Session.Special.NoneLeftLocked = true;
        first.Session.Special.PlayingKey = 4;

        using var run = new GameRun();
        // Prepared but not launched, so the table has not been filled yet.
        run.Prepare();

        Assert.Empty(run.Session.Special.Records);
        Assert.Equal((false, 1, false, -1), (run.Session.Special.InSpecialLevel, run.Session.Special.WinsSinceOffer, run.Session.Special.NoneLeftLocked, run.Session.Special.PlayingKey));
    }

    [Fact]
    public void A_first_headless_launch_of_the_game_saves_the_built_in_table_and_logs_its_first_line_at_quit()
    {
        using var run = new GameRun(onDisk: true);
        run.Launch();
        run.Engine.Step();

        // The test makes no save call of its own; the record is read back from disk only after
        // quitting.
        run.Engine.Quit();

        var stored = new PreferenceStore(run.DataFolder, new DebugLog()).GetString(PlayerRecord.DataName);
        Assert.Contains("\"LevelAdd\":1,\"specialLevelData\":" + System.Text.Json.JsonSerializer.Serialize(DefaultLines) + ",", stored);
        var lines = run.Lines();
        Assert.Equal([DefaultLines[0], "退出游戏"], lines.Skip(lines.Count - 2));
    }
}
