/*
 * Runs the real program, headless and for 30 frames, against a private copy of the shipped content
 * in which one file is missing, spoilt, oversized or replaced by a pipe. Every test builds that
 * copy with Mirror, alters it further where needed, and then judges the run only by its exit code
 * and its two output streams. Two outcomes are expected: a file the game needs ends the run with
 * status 4 and its path on stderr, while a sound file leaves status 0 and one warning on stdout.
 * Tests whose input could make a reader spin, swell or block also pass RunLimit.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>
/// The real program started on a copy of the shipped content with one file missing or spoilt:
/// it names the file in one clear line, exits with the content status and shows no stack trace.
/// </summary>
public sealed class BadContentRunTests : IDisposable
{
    // Far more than a start takes; a reader that spins or swells is killed and counted a failure.
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit builds a new instance for each case, so each gets an empty folder; Mirror depends on
    /// that, since File.Copy throws when the copy already exists.
    /// </summary>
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
        // A null text leaves the file out, while an empty one, as for level-080, leaves a file of
        // zero bytes.
        var content = Mirror(ResourceStore.DefaultRoot, folder.File("content"), file, text);

        var result = CreaseProcess.Run(null, "--headless", "--data-dir", folder.File("data"), "--content", content, "--frames", "30");

        // The condition is tested by hand so that a failure shows the program's stderr along with
        // the status.
        Assert.True(result.ExitCode == 4, $"exit {result.ExitCode}\n{result.Stderr}");
        Assert.Contains(Path.Combine(content, file), result.Stderr);
        // .NET starts each stack frame line with these spaces and "at", so this finds a trace on
        // either stream.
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
        // Assert.Single fails on no match as well as on two, and returns the matching line for the
        // path check below.
        var warning = Assert.Single(result.Stdout.Split('\n'), line => line.StartsWith("[warning] sounds are off", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(content, "AudioClipData.json"), warning);
        // Status 0 alone would not show that play began. The data folder is new, so there is no
        // stored progress and the first level loaded is 0.
        Assert.Contains("Load Level 0", result.Stdout);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
    }

    /// <summary>Spoils the fold sound's format chunk size: a step back, past the end, or an overflow of the offset.</summary>
    [Theory]
    [InlineData(-8)]
    [InlineData(0x7FFFFFF0)]
    [InlineData(1 << 20)]
    public void A_wav_chunk_size_outside_the_file_turns_the_sounds_off_at_once_and_names_the_file(int size)
    {
        // No relative path equals the empty name and the text is null, so this is a full copy with
        // nothing changed.
        var content = Mirror(ResourceStore.DefaultRoot, folder.File("content"), "", null);
        var wav = Path.Combine(content, "sounds", "fold.wav");
        var bytes = File.ReadAllBytes(wav);
        // Pins the layout before the write: the chunk id fills bytes 12 to 15 and its
        // little-endian size starts at 16. If the shipped sound began with another chunk, the next
        // line would spoil the wrong field.
        Assert.Equal("fmt "u8.ToArray(), bytes[12..16]);
        // The chunk's data starts at 20, so a size of -8 leads back to 12, the same header again,
        // and 0x7FFFFFF0 leads to 2^31 + 4, which no int can hold.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), size);
        File.WriteAllBytes(wav, bytes);

        var result = CreaseProcess.Run(
            CreaseProcess.StartInfo("--headless", "--data-dir", folder.File("data"), "--content", content, "--frames", "30"), limit: RunLimit);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var warning = Assert.Single(result.Stdout.Split('\n'), line => line.StartsWith("[warning] sounds are off", StringComparison.Ordinal));
        Assert.Contains(wav, warning);
        Assert.Contains("Load Level 0", result.Stdout);
    }

    /// <summary>
    /// The second value does two jobs: it picks how the file is spoilt in the switch, and it is the
    /// word the refusal must contain.
    /// </summary>
    public static TheoryData<string, string> Oversized => new()
    {
        // A picture far beyond any screen, refused from its header.
        { "backgrounds/bg2.png", "picture" },
        // A paper outline with 60 000 corners.
        { "levels/level-001.json", "corners" },
        // Catalogues of 20 000 entries.
        { "FoldData.json", "entries" },
        { "BGData.json", "entries" },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void Content_beyond_its_bounds_is_refused_at_once_naming_the_file(string file, string what)
    {
        var content = Mirror(ResourceStore.DefaultRoot, folder.File("content"), "", null);
        var path = Path.Combine(content, file);
        switch (what)
        {
            case "picture":
                var png = File.ReadAllBytes(path);
                // A PNG's header keeps width at byte 16 and height at byte 20, both big-endian.
                // 16000 × 16000 pixels at four bytes each would take 1,024,000,000 bytes once
                // decoded, though the file itself stays small.
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 16000);
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 16000);
                File.WriteAllBytes(path, png);
                break;
            case "corners":
                var level = JsonNode.Parse(File.ReadAllText(path))!;
                var outline = new JsonArray();
                for (var i = 0; i < 60_000; i++)
                {
                    // Spaces the corners evenly round a circle of radius 1.7: corner 0 is (1.7, 0)
                    // and corner 15 000 is about (0, 1.7). The last corner does not repeat the
                    // first.
                    var angle = 2 * Math.PI * i / 60_000;
                    outline.Add(new JsonArray(1.7 * Math.Cos(angle), 1.7 * Math.Sin(angle)));
                }

                level["paperTemplate"]!["mainPaper"]!["outline"] = outline;
                File.WriteAllText(path, level.ToJsonString());
                break;
            default:
                // Both catalogues come here. The entry is JSON text, a quoted level name for
                // FoldData and the first shipped object for BGData, so each repeat is well formed
                // and the count is what is out of bounds.
                var entry = file == "FoldData.json" ? "\"levels/level-001\"" : JsonNode.Parse(File.ReadAllText(path))!["data"]![0]!.ToJsonString();
                File.WriteAllText(path, "{\"data\":[" + string.Join(',', Enumerable.Repeat(entry, 20_000)) + "]}");
                break;
        }

        var result = CreaseProcess.Run(
            CreaseProcess.StartInfo("--headless", "--data-dir", folder.File("data"), "--content", content, "--frames", "30"), limit: RunLimit);

        Assert.True(result.ExitCode == 4, $"exit {result.ExitCode}\n{result.Stderr}");
        Assert.Contains(path, result.Stderr);
        // The path alone could come from some other refusal of the same file; this word ties it to
        // the bound under test.
        Assert.Contains(what, result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
    }

    /// <summary>A pipe where a content file should be, or a link to one: opening it would wait for a writer for good.</summary>
    [Theory]
    [InlineData("levels/level-005.json", false)]
    [InlineData("FoldData.json", true)]
    [InlineData("backgrounds/bg2.png", false)]
    [InlineData("sounds/fold.wav", true)]
    public void A_pipe_in_place_of_a_content_file_is_refused_unopened_naming_the_file(string file, bool throughLink)
    {
        // Leaves the name free, because neither a pipe nor a link can be made where a file already
        // stands.
        var content = Mirror(ResourceStore.DefaultRoot, folder.File("content"), file, null);
        var path = Path.Combine(content, file);
        if (throughLink)
        {
            // The pipe lies beside the content folder, so the content itself holds only the link.
            NamedPipe.Make(folder.File("pipe"));
            File.CreateSymbolicLink(path, folder.File("pipe"));
        }
        else
        {
            NamedPipe.Make(path);
        }

        var result = CreaseProcess.Run(
            CreaseProcess.StartInfo("--headless", "--data-dir", folder.File("data"), "--content", content, "--frames", "30"), limit: RunLimit);

        if (file.EndsWith(".wav", StringComparison.Ordinal))
        {
            // Sounds are not needed to play: they turn off and the game goes on.
            Assert.True(result.ExitCode == 0, result.Stderr);
            var warning = Assert.Single(result.Stdout.Split('\n'), line => line.StartsWith("[warning] sounds are off", StringComparison.Ordinal));
            Assert.Contains(path, warning);
        }
        else
        {
            Assert.True(result.ExitCode == 4, $"exit {result.ExitCode}\n{result.Stderr}");
            Assert.Contains(path, result.Stderr);
        }

        // The sound warning goes to stdout and the refusal to stderr, so joining them lets one
        // check serve both outcomes.
        Assert.Contains("not a regular file", result.Stdout + result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
    }

    /// <summary>Copies every file of <paramref name="source"/> into <paramref name="target"/>, but writes or leaves out <paramref name="changed"/>.</summary>
    private static string Mirror(string source, string target, string changed, string? text)
    {
        foreach (var path in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, path);
            var copy = Path.Combine(target, relative);
            // Done before the name check, so the folder of a left-out file exists even if it held
            // nothing else; the write below and the pipe test need it.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // The changed name must be spelt just as GetRelativePath gives it, separators and case
            // included. Otherwise the file is copied after all, and a null text would leave it in
            // place.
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
