/*
 * Follows the player's record between the preferences and memory: defaults, loading, unreadable
 * text and saving. Tests put JSON under PlayerRecord.DataName before Launch, which loads it, and
 * call SaveNow to have the record written back. Runs on disk are then read again through a
 * separate PreferenceStore. The special-level table is kept beside the record, and a save encodes
 * it over the record's lines only when it has entries.
 */
using Crease.Game.Core;
using Crease.Game.Special;
using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Tests;

public sealed class PlayerRecordTests
{
    // The special-level controller has restored its built-in table by the first save.
    private const string DefaultJson =
        "{\"level\":0,\"gameLoop\":0,\"BGLockStatus\":[2,0,0,0,0],\"currentBGLock\":0,\"currentSelectBG\":0,\"money\":0,\"LevelAdd\":1,\"specialLevelData\":[\"0_3_0_0_1_100_0\",\"1_13_0_0_2_1_0\",\"2_23_0_0_1_120_0\",\"3_25_0_0_1_170_0\",\"4_26_0_0_2_2_0\",\"5_27_0_0_2_3_0\",\"6_31_0_0_1_200_0\",\"7_32_0_0_1_230_0\",\"8_60_0_0_2_2_0\",\"9_70_0_0_1_250_0\",\"10_76_0_0_1_200_0\"],\"divData\":[]}";

    [Fact]
    public void First_save_without_a_stored_record_writes_exactly_the_default_json_to_disk()
    {
        using var run = new GameRun(onDisk: true);
        run.Launch();
        // Launching alone stores nothing, so the text found on disk below comes from SaveNow.
        Assert.False(run.Engine.Prefs.HasKey(PlayerRecord.DataName));

        run.Session.SaveNow();

        var reread = new PreferenceStore(run.DataFolder, new DebugLog());
        Assert.Equal(DefaultJson, reread.GetString(PlayerRecord.DataName));
        Assert.DoesNotContain("我保存了", run.Lines());
    }

    [Fact]
    public void Stored_record_overwrites_the_defaults_field_by_field()
    {
        using var run = new GameRun();
        // LevelAdd, currentBGLock and currentSelectBG are left out and have to keep their
        // defaults, while the unknown futureField must not make the load fail.
        run.Engine.Prefs.SetString(PlayerRecord.DataName,
            "{\"level\":12,\"gameLoop\":2,\"BGLockStatus\":[2,1,0],\"money\":340,\"specialLevelData\":[\"0_3_1_0_1_100_100\"],\"divData\":[\"0_2_4\"],\"futureField\":{\"x\":[1]}}");

        run.Launch();

        var record = run.Session.Record;
        Assert.Equal(12, record.Level);
        Assert.Equal(2, record.Loop);
        // The stored list replaces the default one instead of being merged into it: three entries,
        // not five.
        Assert.Equal([2, 1, 0], record.BackgroundStatuses);
        Assert.Equal(340, record.Coins);
        Assert.Equal(1, record.WinsSinceOffer);
        Assert.Equal(0, record.BackgroundProgress);
        Assert.Equal(["0_3_1_0_1_100_100"], record.SpecialLevelLines);
        Assert.Equal(["0_2_4"], record.CreationLines);
        Assert.Contains("我保存了", run.Lines());
    }

    [Fact]
    public void Load_takes_every_field_from_the_stored_record()
    {
        using var run = new GameRun();
        run.Launch();
        var record = run.Session.Record;
        // These coins exist only in memory and the text stored next has no money field. A load
        // that merged into the current values would leave 50, so the expected 0 shows that absent
        // fields go back to their defaults.
        record.AddCoins(50);
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"level\":4}");

        record.Load(5);

        Assert.Equal((4, 0), (record.Level, record.Coins));
    }

    /// <summary>
    /// One bad field rejects the whole record: level 5 is well formed in several cases, yet the
    /// result is level 0. The cases cover wrong types, null lists and entries, a fraction, a number
    /// too large for 32 bits, truncated JSON, roots that are not objects, and empty text.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":5,\"money\":\"lots\"}")]
    [InlineData("{\"level\":5,\"BGLockStatus\":null}")]
    [InlineData("{\"level\":5,\"specialLevelData\":null}")]
    [InlineData("{\"level\":5,\"divData\":[null]}")]
    [InlineData("{\"level\":5,\"BGLockStatus\":[2,1.5]}")]
    [InlineData("{\"level\":5,\"money\":99999999999}")]
    [InlineData("{\"level\":5,")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void Unreadable_record_keeps_the_defaults_and_its_text_and_start_up_goes_on(string stored)
    {
        using var run = new GameRun();
        run.Engine.Prefs.SetString(PlayerRecord.DataName, stored);

        run.Launch();

        Assert.Equal(0, run.Engine.ExceptionCount);
        Assert.Equal(0, run.Session.Record.Level);
        Assert.Equal([2, 0, 0, 0, 0], run.Session.Record.BackgroundStatuses);
        Assert.Equal(1, run.Session.Play.EarningBackground);
        // The rejected text is kept under a second key, so a later save can overwrite the main key
        // without losing it.
        Assert.Equal(stored, run.Engine.Prefs.GetString(PlayerRecord.UnreadableDataName));
        // Filtering on the key's name keeps unrelated warnings out of the count.
        var warnings = run.Engine.LogSink.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(PlayerRecord.UnreadableDataName)).ToList();
        Assert.Single(warnings);
        Assert.DoesNotContain("我保存了", run.Lines());
    }

    [Fact]
    public void Unreadable_text_reaches_the_disk_with_the_next_save()
    {
        using var run = new GameRun(onDisk: true);
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{broken");
        run.Launch();

        // One save brings both keys to the disk: the text set aside at launch and the default
        // record that replaces it.
        run.Session.SaveNow();

        var reread = new PreferenceStore(run.DataFolder, new DebugLog());
        Assert.Equal("{broken", reread.GetString(PlayerRecord.UnreadableDataName));
        Assert.Equal(DefaultJson, reread.GetString(PlayerRecord.DataName));
    }

    [Fact]
    public void Save_with_an_empty_special_table_keeps_the_stored_lines()
    {
        using var run = new GameRun();
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"specialLevelData\":[\"0_3_1_1_1_100_100\",\"1_13_0_0_2_1_0\"]}");
        run.Launch();
        // Empties the table but not the record's own lines, so the save has two sources that
        // disagree and must keep the lines.
        run.Session.Special.Records.Clear();

        run.Session.SaveNow();

        Assert.Contains("\"specialLevelData\":[\"0_3_1_1_1_100_100\",\"1_13_0_0_2_1_0\"]", run.Engine.Prefs.GetString(PlayerRecord.DataName));
    }

    [Fact]
    public void Save_with_special_records_writes_the_table_in_place_of_the_stored_lines()
    {
        using var run = new GameRun();
        run.Engine.Prefs.SetString(PlayerRecord.DataName, "{\"specialLevelData\":[\"0_3_0_0_1_100_0\"]}");
        run.Launch();
        // The indexer overwrites whatever the launch put under key 0. Unlocked and fully paid but
        // not completed, this entry is encoded as 0_3_1_0_1_100_100.
        run.Session.Special.Records[0] = new SpecialLevelRecord { Key = 0, Level = 3, UnlockedFlag = 1, PriceKind = 1, Price = 100, Paid = 100 };
        run.Session.Special.Records[1] = new SpecialLevelRecord { Key = 1, Level = 13, PriceKind = 2, Price = 1 };

        run.Session.SaveNow();

        Assert.Equal(["0_3_1_0_1_100_100", "1_13_0_0_2_1_0"], run.Session.Record.SpecialLevelLines);
        Assert.Contains("\"specialLevelData\":[\"0_3_1_0_1_100_100\",\"1_13_0_0_2_1_0\"]", run.Engine.Prefs.GetString(PlayerRecord.DataName));
    }

    [Fact]
    public void Element_written_through_the_list_reaches_storage_at_the_next_save()
    {
        using var run = new GameRun();
        run.Launch();

        // Changes one element inside the list; the save writes the list as a whole, so the default
        // [2,0,0,0,0] becomes [2,0,1,0,0].
        run.Session.Record.SetBackgroundStatus(2, 1);
        run.Session.SaveNow();

        Assert.Contains("\"BGLockStatus\":[2,0,1,0,0]", run.Engine.Prefs.GetString(PlayerRecord.DataName));
    }
}
