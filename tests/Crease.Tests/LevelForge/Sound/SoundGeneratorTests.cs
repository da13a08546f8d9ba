/*
 * Checks the sound generator's files for repeatable bytes, length, loudness and a seamless music
 * loop, and checks that the game's SoundBank can load them. The class fixture generates once, and
 * the tests only read that folder; the repeat test generates into a folder of its own. A new sound
 * must be added to Files, to the length table and to the expected load order.
 */
using Crease.Game.Ui;
using Crease.LevelForge.Sound;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Tests.LevelForge.Sound;

public sealed class SoundGeneratorTests(GeneratedSounds generated) : IClassFixture<GeneratedSounds>
{
    private static readonly string[] Files =
        ["AudioClipData.json", "sounds/fold.wav", "sounds/unfold.wav", "sounds/win.wav", "sounds/win2.wav", "sounds/music.wav"];

    [Fact]
    public void Generating_again_writes_the_same_bytes()
    {
        using var again = new TempFolder();

        SoundGenerator.Generate(again.Path);

        // Catches a surplus file, which the loop over the known names would miss.
        Assert.Equal(Files.Length, Directory.GetFiles(again.Path, "*", SearchOption.AllDirectories).Length);
        foreach (var file in Files)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(generated.Content, file)).AsSpan().SequenceEqual(File.ReadAllBytes(again.File(file))), file);
        }
    }

    /// <summary>
    /// Ties the repository's content folder to the generator: after a change to the generator's
    /// output, the committed files must be generated again.
    /// </summary>
    [Fact]
    public void The_committed_sounds_are_exactly_what_the_generator_writes()
    {
        var committed = Path.Combine(RepositoryRoot(), "content");

        foreach (var file in Files)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(generated.Content, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, file))), file);
        }
    }

    [Theory]
    [InlineData("fold", 0.25, 0.35, -6)]
    [InlineData("unfold", 0.2, 0.3, -6)]
    [InlineData("win", 0.75, 0.85, -6)]
    [InlineData("win2", 0.95, 1.05, -6)]
    [InlineData("music", 30, 36, -12)]
    public void Each_clip_is_quiet_pcm_of_its_length_that_starts_and_ends_in_silence(string name, double minSeconds, double maxSeconds, double peakLimit)
    {
        var clip = generated.Clip(name);

        Assert.InRange(clip.Seconds, minSeconds, maxSeconds);
        // The peak must lie within 3 dB below the limit, so a clip that is far too faint fails as
        // well. A limit of -6 is about half of full scale.
        Assert.InRange(clip.PeakDecibels, peakLimit - 3, peakLimit + 0.05);
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 16);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 64);
    }

    [Fact]
    public void The_music_is_a_whole_number_of_bars_and_its_seam_is_as_smooth_as_the_inside()
    {
        var s = generated.Clip("music").Samples;
        var n = s.Length;

        // At 75 beats a minute a beat is 44100 * 60 / 75 = 35280 samples, and a bar of four is
        // 141120, or 3.2 seconds. The 30 to 36 seconds allowed above therefore mean 10 or 11 bars.
        Assert.Equal(0, n % (PcmClip.SampleRate * 60 / 75 * 4));
        // When the music loops, the first sample follows the last one, so this is the jump heard
        // at the seam.
        var seamStep = Math.Abs(s[0] - s[n - 1]);
        Assert.InRange(seamStep, 0, 64);
        Assert.True(seamStep <= generated.Clip("music").LargestStep);
        var slopeIn = s[1] - s[0];
        var slopeOut = s[n - 1] - s[n - 2];
        // Adds up how much the slope changes on either side of the seam. Slopes of 3 before, 5
        // across and 4 after give 1 + 2 = 3. A small jump could still hide a kink, which this
        // catches.
        var seamBend = Math.Abs(slopeIn - (s[0] - s[n - 1])) + Math.Abs((s[0] - s[n - 1]) - slopeOut);
        Assert.InRange(seamBend, 0, 8);
    }

    [Fact]
    public void The_music_never_falls_silent_at_the_seam()
    {
        var s = generated.Clip("music").Samples;
        // A tenth of a second, 4410 samples, checked at the end and at the start. Single samples
        // at the seam may be near zero, but the music around them must be heard.
        var window = PcmClip.SampleRate / 10;

        foreach (var start in new[] { s.Length - window, 0 })
        {
            var loudest = 0;
            for (var i = start; i < start + window; i++)
            {
                loudest = Math.Max(loudest, Math.Abs((int)s[i]));
            }

            Assert.True(loudest > 300, $"the music is almost silent near sample {start}");
        }
    }

    [Fact]
    public void The_game_loads_the_generated_clips_in_order()
    {
        var clips = SoundBank.Load(new ResourceStore(generated.Content)).Clips;

        Assert.Equal(["sounds/fold", "sounds/unfold", "sounds/win", "sounds/win2", "sounds/music"], clips.Select(c => c.Name));
        foreach (var clip in clips)
        {
            // Drops the folder from the clip's name to find the same file, then compares the
            // game's length with the one PcmClip reads, to three decimals.
            Assert.Equal(generated.Clip(clip.Name[(clip.Name.IndexOf('/') + 1)..]).Seconds, clip.Length, 3);
        }
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution, so the depth of the
    /// build output does not matter. Running outside a checkout throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Crease.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Crease.sln above " + AppContext.BaseDirectory);
    }
}
