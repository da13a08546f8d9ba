/*
 * Writes a spoilt preference file into a temporary data folder, runs the program on it as a
 * separate process, then inspects the exit code, the output and the files left behind. Each case
 * gets its own folder, which Dispose removes.
 */
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>The real program started on a spoilt preference file: it keeps the file aside, starts afresh and saves a whole one.</summary>
public sealed class BadPreferenceRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The last case is valid JSON, but its Data is a number where a string is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"strings\":{\"Data\":\"{\\\"level\\\":3,\\\"mon")]
    [InlineData("")]
    [InlineData("\u0000\u0000\u0000\u0000")]
    [InlineData("{\"strings\":{\"Data\":12}}")]
    public void A_spoilt_preference_file_is_kept_aside_and_a_fresh_record_is_saved(string text)
    {
        var prefs = data.File("prefs.json");
        File.WriteAllText(prefs, text);

        var result = CreaseProcess.Run("frames 10\nquit\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
        // The file set aside must still hold the spoilt text unchanged.
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(result.Stdout.Split('\n'), line => line.StartsWith("[warning] preferences file", StringComparison.Ordinal) && line.Contains(aside));
        using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
        // Data is JSON held inside a JSON string, so it is unwrapped before its beginning is
        // compared.
        var record = saved.RootElement.GetProperty("strings").GetProperty("Data").GetString()!;
        Assert.StartsWith("{\"level\":0,", record);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
    }
}
