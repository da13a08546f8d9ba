/*
 * Drives the SoundPlayer through an AudioRun, whose device records each call as a line of text and
 * whose engine moves only when a test steps it. Music and effects take separate paths: the music
 * opens a source on the first frame, while PlayClip starts one-shots on a source listed in
 * EffectSources. Most checks therefore compare the recorded device lines, the log lines and the
 * state of the sources. Tests about effects alone step one frame first, so that the music's device
 * calls are out of the way. Tests with their own content build a temp folder before the run
 * starts.
 */
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Content;
using Crease.Platform.Logging;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

public sealed class SoundPlayerTests
{
    /// <summary>
    /// Matches the level and the whole message, so another error in the log doesn't count as a
    /// range error.
    /// </summary>
    private static int RangeErrors(AudioRun run) =>
        run.Engine.LogSink.Lines.Count(l => l.Level == LogLevel.Error && l.Message == SoundPlayer.RangeError);

    /// <summary>
    /// C# casts any int to an enum unchecked, so these numbers do reach PlayClip. With five clips
    /// numbered 0 to 4, 5 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_clip_number_outside_the_clips_is_logged_and_nothing_plays(int clipNum)
    {
        using var run = new AudioRun();
        var manager = run.Session.Audio;

        manager.PlayClip((SoundClip)clipNum);

        Assert.Equal(1, RangeErrors(run));
        Assert.Empty(manager.EffectSources);
        Assert.DoesNotContain(run.Device.Calls, c => c.StartsWith("one-shot", StringComparison.Ordinal));
    }

    [Fact]
    public void The_music_starts_with_the_first_frame_at_the_top_priority_and_loops_for_good()
    {
        using var run = new AudioRun();
        var manager = run.Session.Audio;
        Assert.Null(manager.MusicSource);

        run.Engine.Step();
        // The steps ask for 120 seconds against a 32-second clip. A single play line in the
        // device's calls afterwards shows that the loop is left to the device and not restarted by
        // the player.
        for (var i = 0; i < 120; i++)
        {
            run.Engine.Step(1f);
        }

        var music = manager.MusicSource!;
        Assert.Equal((false, 0, true, "sounds/music"), (music.PlayOnAwake, music.Priority, music.Loop, music.Clip?.Name));
        Assert.True(music.IsPlaying);
        Assert.Equal(["open 0", "play 0 sounds/music loop=True priority=0"], run.Device.Calls);
        Assert.DoesNotContain(music, manager.EffectSources);
    }

    [Fact]
    public void Two_effects_in_one_frame_both_sound_overlapping_on_the_one_effect_source()
    {
        using var run = new AudioRun();
        var manager = run.Session.Audio;
        run.Engine.Step();
        // Drops the music's open and play lines, so that the list compared below holds the effects
        // only.
        run.Device.Calls.Clear();

        manager.PlayClip(SoundClip.Win);
        manager.PlayClip(SoundClip.Fold);

        var effects = Assert.Single(manager.EffectSources);
        Assert.Equal(["open 1", "one-shot 1 sounds/win priority=128", "one-shot 1 sounds/fold priority=128"], run.Device.Calls);
        Assert.False(effects.PlayOnAwake);
        Assert.Null(effects.Clip);
        // At 60 frames a second the fold (0.3 s) ends after 18 frames and the win (0.8 s) after
        // 48. Frame 24 lies between the two, and 24 + 25 = 49 is just past both.
        run.Steps(24);
        Assert.True(effects.IsPlaying, "the longer effect was cut short by the shorter one");
        run.Steps(25);
        Assert.False(effects.IsPlaying);
    }

    [Fact]
    public void Any_number_of_effects_share_one_source()
    {
        using var run = new AudioRun();
        var manager = run.Session.Audio;
        run.Engine.Step();

        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 7 == 0)
            {
                // The remainder by 4 gives 0 to 3 and so leaves out the music, clip 4. A clip
                // starts every 7 frames, sooner than even the shortest one ends, so the effects
                // keep overlapping.
                manager.PlayClip((SoundClip)(frame % 4));
            }

            run.Engine.Step();
        }

        Assert.Single(manager.EffectSources);
        // The last effect, the win of frame 294, is still sounding here, yet slot 0 counts as
        // free: a one-shot leaves the source's Clip null, and that is what makes a slot free.
        Assert.Equal(0, manager.FreeEffectSource());
        // Frames 0, 7, … 294 make 42 + 1 = 43 effects.
        Assert.Equal(43, run.Device.Calls.Count(c => c.StartsWith("one-shot 1 ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Resetting_a_source_empties_its_slot_only_once_it_has_fallen_silent()
    {
        using var run = new AudioRun();
        var manager = run.Session.Audio;
        Assert.Equal(-1, manager.FreeEffectSource());
        manager.PlayClip(SoundClip.Win);
        var source = manager.EffectSources[0];
        // A one-shot doesn't fill Clip, so the slot is occupied by hand. FreeEffectSource then
        // gives -1, as it did while there was no source at all.
        source.Clip = manager.Bank!.Clips[3];
        Assert.Equal(-1, manager.FreeEffectSource());

        manager.StartSequence(manager.ClearWhenSilent(0));

        var frames = 0;
        while (source.IsPlaying)
        {
            Assert.NotNull(source.Clip);
            run.Engine.Step();
            frames++;
        }

        // The win lasts 0.8 s, which is 48 frames at 60 a second; one more is allowed for the
        // frame on which the end is noticed.
        Assert.InRange(frames, 48, 49);
        Assert.Null(source.Clip);
        Assert.Equal(0, manager.FreeEffectSource());
    }

    [Fact]
    public void The_session_finds_the_live_manager_in_the_scene()
    {
        using var run = new AudioRun(withManager: false);
        var first = run.Engine.Scene.CreateObject("first audio").AddComponent<SoundPlayer>();
        // The inactive manager was created first, so a search that ignored the active state would
        // return it.
        first.Owner.SetActive(false);
        var second = run.Engine.Scene.CreateObject("second audio").AddComponent<SoundPlayer>();

        Assert.Same(second, run.Session.Audio);
        Assert.NotNull(second.Bank);
    }

    /// <summary>
    /// In order: no file, malformed JSON, a root that isn't an object, data that isn't an array, an
    /// entry that isn't a string, a path leading out of the folder, and a clip without its file.
    /// </summary>
    [Theory]
    [InlineData(null, "AudioClipData.json")]
    [InlineData("{broken", "AudioClipData.json")]
    [InlineData("[\"sounds/fold\"]", "AudioClipData.json")]
    [InlineData("{\"data\": 3}", "AudioClipData.json")]
    [InlineData("{\"data\": [\"sounds/fold\", 4]}", "AudioClipData.json")]
    [InlineData("{\"data\": [\"../outside\"]}", "AudioClipData.json")]
    [InlineData("{\"data\": [\"sounds/fold\", \"sounds/missing\"]}", "missing.wav")]
    public void Broken_sound_content_leaves_the_game_silent_with_one_line_naming_the_file(string? asset, string named)
    {
        using var content = new TempFolder();
        // With the fold in place, the last row can fail only on its second clip, and the warning
        // has to name that one.
        CopyShippedClip(content, "fold");
        if (asset is not null)
        {
            File.WriteAllText(content.File("AudioClipData.json"), asset);
        }

        using var run = new AudioRun(content.Path);
        var manager = run.Session.Audio;
        run.Steps(2);
        manager.PlayClip(SoundClip.Fold);

        Assert.Null(manager.Bank);
        var warning = Assert.Single(run.Engine.LogSink.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(named, warning.Message);
        // Without a bank even clip 0 is out of range, so the call ends in the logged error and not
        // in an exception.
        Assert.Equal(1, RangeErrors(run));
        Assert.False(manager.MusicSource!.IsPlaying);
        Assert.Empty(run.Device.Calls);
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    [Fact]
    public void With_fewer_than_five_clips_the_effects_play_but_the_music_stays_off()
    {
        using var content = new TempFolder();
        CopyShippedClip(content, "fold");
        CopyShippedClip(content, "unfold");
        File.WriteAllText(content.File("AudioClipData.json"), "{\"data\": [\"sounds/fold\", \"sounds/unfold\"]}");

        using var run = new AudioRun(content.Path);
        var manager = run.Session.Audio;
        run.Engine.Step();
        manager.PlayClip(SoundClip.Unfold);
        manager.PlayClip(SoundClip.Win);

        Assert.Contains(run.Engine.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("2 clips"));
        // The music never opened a source, so the effect gets device number 0 here, where it gets
        // 1 in a run with music.
        Assert.Equal(["open 0", "one-shot 0 sounds/unfold priority=128"], run.Device.Calls);
        Assert.Equal(1, RangeErrors(run));
        Assert.False(manager.MusicSource!.IsPlaying);
    }

    [Fact]
    public void The_shipped_clips_are_the_five_sounds_in_order_as_small_mono_wavs()
    {
        var resources = new ResourceStore(ResourceStore.DefaultRoot);

        var clips = SoundBank.Load(resources).Clips;

        // The order matters because a SoundClip's number is the index into this list.
        Assert.Equal(["sounds/fold", "sounds/unfold", "sounds/win", "sounds/win2", "sounds/music"], clips.Select(c => c.Name));
        float[] lengths = [0.3f, 0.24f, 0.8f, 1f, 32f];
        long total = 0;
        for (var i = 0; i < clips.Count; i++)
        {
            Assert.Equal(lengths[i], clips[i].Length, 2);
            var header = File.ReadAllBytes(clips[i].FilePath);
            total += header.Length;
            // In a plain WAV header the channel count is at byte 22, the sample rate at 24 and the
            // bits per sample at 34.
            Assert.Equal((1, 44100, 16), (BitConverter.ToInt16(header, 22), BitConverter.ToInt32(header, 24), BitConverter.ToInt16(header, 34)));
        }

        // The five lengths add up to 34.34 s, or about 3,029,000 bytes at 88,200 a second. The
        // limit is 3,145,728, which leaves room for little more than one further second.
        Assert.True(total < 3 * 1024 * 1024, $"the clips take {total} bytes");
    }

    private static void CopyShippedClip(TempFolder content, string name)
    {
        Directory.CreateDirectory(content.File("sounds"));
        File.Copy(Path.Combine(ResourceStore.DefaultRoot, "sounds", name + ".wav"), content.File(Path.Combine("sounds", name + ".wav")));
    }
}
