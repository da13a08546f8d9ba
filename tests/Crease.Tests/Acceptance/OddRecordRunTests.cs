/*
 * Writes a stored record with odd values into a new data folder, lets the real program play a
 * scripted win on it and quit, and then reads back what was saved. Each case gives raw JSON fields
 * for the record, extra script steps to run after the win, the saved values as key=value pairs
 * split by semicolons, and the expected warnings split by bars. The record is JSON held as a
 * string inside the JSON of prefs.json, so it is encoded once more on the way in and parsed twice
 * on the way out.
 */
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>
/// The real program started on a stored record holding values the game never writes: a level is
/// played and won, nothing fails, each odd value is put back with one warning, and what is saved
/// at quit is in the game's domain.
/// </summary>
public sealed class OddRecordRunTests : IDisposable
{
    // The default special-level lines, so the stored wins since the last offer are taken up.
    private const string SpecialLines = "\"specialLevelData\":[\"0_3_0_0_1_100_0\",\"1_13_0_0_2_1_0\",\"2_23_0_0_1_120_0\"]";

    private const string Win = ScriptSteps.FirstWin;

    /// <summary>
    /// Used by the money cases. A start counted as 0 ends on 30, so 2147483640 plus the same award
    /// would pass int.MaxValue, and 2147483647 is expected instead.
    /// </summary>
    private const string TakeCoins = "click UISettleNotUnlock/btn_GetAward\nwait 1\n";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // The first background takes 3 wins from level 0, the next 4, then 5; level 92 is the last normal one.
    [Theory]
    [InlineData("\"BGLockStatus\":[0,0,0,0,0]", "", "BGLockStatus=[2,0,0,0,0];currentBGLock=1", "the first background at state 0")]
    [InlineData("\"BGLockStatus\":[1,0,0,0,0]", "", "BGLockStatus=[2,0,0,0,0];currentBGLock=1", "the first background at state 1")]
    [InlineData("\"BGLockStatus\":[2,7,-1,0,0]", "", "BGLockStatus=[2,2,0,0,0];currentBGLock=1", "background states 7, -1 outside 0-2")]
    [InlineData("\"BGLockStatus\":[-4,9,0,0,0]", "", "BGLockStatus=[2,2,0,0,0];currentBGLock=1", "background states -4, 9 outside 0-2|the first background at state 0")]
    [InlineData("\"currentBGLock\":999", "", "BGLockStatus=[2,1,0,0,0];currentBGLock=0", "counts 999 wins towards a background that takes 4; it counts 3")]
    [InlineData("\"currentBGLock\":-20", "", "BGLockStatus=[2,0,0,0,0];currentBGLock=1", "counts -20 wins towards a background that takes 4; it counts 0")]
    [InlineData("\"BGLockStatus\":[2,2,2,2,2],\"currentBGLock\":3", "", "BGLockStatus=[2,2,2,2,2];currentBGLock=0", "counts 3 wins towards a background that takes 0; it counts 0")]
    [InlineData("\"money\":-100", TakeCoins, "money=30", "holds -100 coins; the player starts with 0")]
    [InlineData("\"money\":2147483640", TakeCoins, "money=2147483647", "")]
    [InlineData("\"LevelAdd\":-4," + SpecialLines, "", "LevelAdd=1", "counts -4 wins since the last offer")]
    [InlineData("\"LevelAdd\":2147483647," + SpecialLines, "", "LevelAdd=2147483647", "")]
    [InlineData("\"gameLoop\":2147483647,\"level\":92", "", "gameLoop=2147483647;level=0", "")]
    public void Odd_stored_values_are_put_back_with_one_warning_each_and_a_level_is_won(string fields, string afterWin, string expected, string warnings)
    {
        var stored = "{\"gameLoop\":1," + fields + "}";
        // A case that sets gameLoop itself must not get the default too, or the record would hold
        // the key twice.
        if (fields.Contains("\"gameLoop\"", StringComparison.Ordinal))
        {
            stored = "{" + fields + "}";
        }

        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = stored } }));

        var result = CreaseProcess.Run(Win + afterWin + "quit\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}\n{result.Stdout}");
        var lines = result.Stdout.Split('\n', StringSplitOptions.TrimEntries);
        Assert.DoesNotContain(lines, line => line.StartsWith("[error]", StringComparison.Ordinal));
        // Searches the raw output, since the trimmed lines have lost the leading spaces this looks
        // for.
        Assert.DoesNotContain("   at ", result.Stdout + result.Stderr);
        // Splitting an empty string gives one empty entry, which would count as an expected
        // warning, so no warnings needs its own empty list.
        var expectedWarnings = warnings.Length == 0 ? [] : warnings.Split('|');
        foreach (var warning in expectedWarnings)
        {
            Assert.Single(lines, line => line.StartsWith("[warning] stored record ", StringComparison.Ordinal) && line.Contains(warning, StringComparison.Ordinal));
        }

        // The loop above proves each expected warning appears once; the total also catches one
        // nobody expected.
        Assert.Equal(expectedWarnings.Length, lines.Count(line => line.StartsWith("[warning] stored record ", StringComparison.Ordinal)));
        using var prefs = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        using var record = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("Data").GetString()!);
        foreach (var pair in expected.Split(';'))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // Compares raw JSON text, so arrays must match to the character, without spaces. For a
            // stored currentBGLock of -20, the count restarts at 0 and the win makes it 1.
            Assert.True(value == record.RootElement.GetProperty(key).GetRawText(), $"{key}: {record.RootElement.GetProperty(key).GetRawText()}, {value} expected");
        }
    }
}
