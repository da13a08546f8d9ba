using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>
/// The real program started on a copy of the shipped content with one file missing or spoilt:
/// it names the file in one clear line, exits with the content status and shows no stack trace.
/// </summary>
public sealed class BadContentRunTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("BGData.json", null)]
    [InlineData("BGData.json", "{\"data\":[{\"id\":0,")]
    [InlineData("FoldData.json", null)]
    [InlineData("FoldData.json", "not json at all")]
    [InlineData("ui/manifest.json", "{\"sprites\":[{\"name\":")]
    [InlineData("settings.json", "{\"LogBaseUrl\":")]
    [InlineData("levels/level-005.json", null)]
    [InlineData("levels/level-005.json", "{\"id\":5,\"cutLineStart\":[[1.2,")]
    [InlineData("levels/level-080.json", "")]
    public void A_missing_or_malformed_content_file_is_named_and_the_run_stops(string file, string? text)
    {
        var content = Mirror(ResourceStore.DefaultRoot, folder.File("content"), file, text);

        var result = CreaseProcess.Run(null, "--headless", "--data-dir", folder.File("data"), "--content", content, "--frames", "30");

        Assert.True(result.ExitCode == 4, $"exit {result.ExitCode}\n{result.Stderr}");
        Assert.Contains(Path.Combine(content, file), result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
        Assert.DoesNotContain("Unhandled exception", result.Stderr);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("{\"data\":[3,")]
    public void A_bad_sound_catalogue_only_turns_the_sounds_off_and_names_the_file(string? text)
    {
        var content = Mirror(ResourceStore.DefaultRoot, folder.File("content"), "AudioClipData.json", text);

        var result = CreaseProcess.Run(null, "--headless", "--data-dir", folder.File("data"), "--content", content, "--frames", "30");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var warning = Assert.Single(result.Stdout.Split('\n'), line => line.StartsWith("[warning] sounds are off", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(content, "AudioClipData.json"), warning);
        Assert.Contains("Load Level 0", result.Stdout);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
    }

    /// <summary>Copies every file of <paramref name="source"/> into <paramref name="target"/>, but writes or leaves out <paramref name="changed"/>.</summary>
    private static string Mirror(string source, string target, string changed, string? text)
    {
        foreach (var path in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, path);
            var copy = Path.Combine(target, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (relative != changed)
            {
                // Copies, not links: nothing done to the mirror can reach the shipped content.
                File.Copy(path, copy);
            }
        }

        if (text is not null)
        {
            File.WriteAllText(Path.Combine(target, changed), text);
        }

        return target;
    }
}
