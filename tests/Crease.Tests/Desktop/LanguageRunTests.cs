/*
 * Runs the program twice with the same script, seed and starting preferences, once with no
 * language option and once with English, and compares what is logged and stored. The two runs use
 * separate data folders, so neither sees the other's saved state. Comparable removes log content
 * that varies between runs in any language, and Strings reads the stored text values from
 * prefs.json after the process has ended.
 */
using System.Text.Json;
using System.Web;
using Crease.Game.Services;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>The real program, headless, in Chinese and in English: only the captions differ.</summary>
public sealed class LanguageRunTests : IDisposable
{
    // Into a level, solved, the coins taken, home, the quit question asked and declined, the background panel.
    private const string Script = """
        wait 1.6
        click startButton
        wait 1.2
        click UImain/btn_StartGame
        wait 0.6
        solve
        wait 4
        click btn_GetAward
        wait 2
        click btn_ToMain
        wait 1
        key escape
        frames 2
        click UIQuitDialog/btn_Cancel
        click UImain/btn_BgUnlock
        wait 1
        """;

    /// <summary>
    /// The Data value is itself JSON kept as a string, hence the doubled escaping.
    /// </summary>
    private const string StoredPrefs =
        "{\"strings\":{\"Data\":\"{\\\"gameLoop\\\":1}\",\"PID_KEY\":\"tt5c8e21f7a94d0b36e1111\",\"FIRST_LOGIN_DATE\":\"359\"},\"ints\":{\"DAYS_FROM_FIRST_LOGIN\":1}}";

    private readonly TempFolder chinese = new();
    private readonly TempFolder english = new();

    public void Dispose()
    {
        chinese.Dispose();
        english.Dispose();
    }

    // The tracker's replies are logged from pool threads whenever they come, and each report
    // carries a fresh fingerprint: neither says anything about the language.
    private static List<string> Comparable(string stdout) =>
        stdout.Split('\n', StringSplitOptions.TrimEntries)
            .Where(l => l.Length > 0 && l != EventTracker.FailedLine)
            .Select(l => l.Contains("/logstores/", StringComparison.Ordinal) ? WithoutFingerprint(l) : l)
            .ToList();

    /// <summary>
    /// Rebuilds the report line without its fingerprintId pair, leaving the other pairs in order
    /// and still encoded. The key is decoded before comparing, so an encoded spelling matches too.
    /// The line must contain a '?', because both slices depend on its position.
    /// </summary>
    private static string WithoutFingerprint(string report)
    {
        var query = report.IndexOf('?');
        var pairs = report[(query + 1)..].Split('&').Where(p => HttpUtility.UrlDecode(p.Split('=')[0]) != "fingerprintId");
        return report[..query] + "?" + string.Join("&", pairs);
    }

    private static JsonElement Strings(TempFolder data) =>
        JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");

    [Fact]
    public void English_logs_and_stores_exactly_what_Chinese_does_beside_the_choice_itself()
    {
        File.WriteAllText(chinese.File("prefs.json"), StoredPrefs);
        File.WriteAllText(english.File("prefs.json"), StoredPrefs);

        var zh = CreaseProcess.Run(Script, "--headless", "--data-dir", chinese.Path, "--script", "-", "--seed", "3");
        var en = CreaseProcess.Run(Script, "--headless", "--data-dir", english.Path, "--script", "-", "--seed", "3", "--language", "en");

        Assert.Equal((0, 0), (zh.ExitCode, en.ExitCode));
        // Two runs that both stopped early could still log the same lines. These two messages show
        // that the level was solved and that the script got as far as the background panel.
        Assert.Contains("顺序正确", zh.Stdout);
        Assert.Contains("打开背景解锁界面", zh.Stdout);
        // List equality also compares the order and number of the lines.
        Assert.Equal(Comparable(zh.Stdout), Comparable(en.Stdout));
        Assert.Equal(Strings(chinese).GetProperty("Data").GetString(), Strings(english).GetProperty("Data").GetString());
        // The language key is stored when the option is given and is absent otherwise; it is the
        // one permitted difference in the text values checked here.
        Assert.False(Strings(chinese).TryGetProperty("language", out _));
        Assert.Equal("en", Strings(english).GetProperty("language").GetString());
    }
}
