/*
 * Tests AudioSource by stepping an engine by hand and watching when IsPlaying changes in game
 * time. xUnit builds a new instance for each case, so each starts with its own engine and an idle
 * source on an object named 'speaker'. The duration tests note the time, start a sound and let
 * SilentAt step until the source is quiet. The last test uses an engine with a recording device
 * instead, to see the calls that reach it.
 */
using Crease.Platform;
using Crease.Platform.Audio;
using Crease.Platform.Content;
using Crease.Platform.Logging;

namespace Crease.Tests.Platform.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Slack for the duration checks: the end of a sound can only be noticed on a step, up to a
    /// frame late.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Lengths of 15 and 36 frames lie far enough apart for a check with one frame of slack to tell
    /// which clip was heard.
    /// </summary>
    private static readonly AudioClip Short = new("short", "short.wav", 0.25f);
    private static readonly AudioClip Long = new("long", "long.wav", 0.6f);

    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = engine.Scene.CreateObject("speaker").AddComponent<AudioSource>();
        engine.Step();
    }

    /// <summary>Steps until the source falls silent; the game time of the first silent frame.</summary>
    private float SilentAt(float limit = 30f)
    {
        while (source.IsPlaying)
        {
            // The limit is a point in game time, not a duration, and it stops a sound that never
            // ends from hanging the test.
            Assert.True(engine.Time.Time < limit, "the source never fell silent");
            engine.Step();
        }

        return engine.Time.Time;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_is_audible_for_exactly_its_clips_length_in_game_time(bool oneShot)
    {
        var start = engine.Time.Time;
        if (oneShot)
        {
            source.PlayOneShot(Short);
        }
        else
        {
            source.Clip = Short;
            source.Play();
        }

        Assert.True(source.IsPlaying);
        var silent = SilentAt();

        // The sound may not end early. The extra 1e-4 covers rounding in the summed float times.
        Assert.InRange(silent - start, Short.Length, Short.Length + Frame + 1e-4f);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_sound_and_leave_the_slot_alone()
    {
        source.Clip = Short;
        var start = engine.Time.Time;
        source.PlayOneShot(Long);
        source.PlayOneShot(Short);
        source.Play();

        Assert.Same(Short, source.Clip);
        // The source is silent only when its last sound ends, so the total is that of Long. Had a
        // later sound replaced it, silence would come after 0.25 seconds.
        Assert.InRange(SilentAt() - start, Long.Length, Long.Length + Frame + 1e-4f);
    }

    [Fact]
    public void Play_restarts_the_main_sound_with_the_clip_now_in_the_slot()
    {
        source.Clip = Long;
        source.Play();
        // Halfway through Long, 0.3 seconds remain. Silence 0.25 seconds after the restart
        // therefore shows that the old sound was cut off and did not play out beneath the new one.
        engine.Step(0.3f);
        source.Clip = Short;
        var restart = engine.Time.Time;
        source.Play();

        Assert.InRange(SilentAt() - restart, Short.Length, Short.Length + Frame + 1e-4f);
    }

    [Fact]
    public void A_looping_sound_never_falls_silent_and_one_without_a_clip_never_starts()
    {
        // With an empty slot, Play does nothing and does not throw.
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = Short;
        source.Loop = true;
        source.Play();
        // 600 steps of a whole second run through the quarter-second clip 2400 times over.
        for (var i = 0; i < 600; i++)
        {
            engine.Step(1f);
        }

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Disabling_silences_the_source_and_a_disabled_source_will_not_play()
    {
        source.Clip = Short;
        source.Loop = true;
        source.Play();

        source.Enabled = false;

        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(Long);
        Assert.False(source.IsPlaying);
        // One warning each for the refused Play and PlayOneShot; disabling a playing source adds
        // none.
        Assert.Equal(2, engine.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'speaker' cannot play")));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_source_built_with_its_scene_plays_its_clip_on_creation_only_when_asked(bool playOnAwake, bool expected)
    {
        AudioSource? built = null;
        // The clip and the flag are set after the component is added, so the start on creation has
        // to wait until this callback has run. No step is taken before the check.
        engine.Scene.Load(scene =>
        {
            built = scene.CreateObject("authored").AddComponent<AudioSource>();
            built.Clip = Long;
            built.PlayOnAwake = playOnAwake;
        });

        Assert.Equal(expected, built!.IsPlaying);
    }

    [Fact]
    public void Sounds_reach_the_engines_device_with_the_sources_settings_and_its_channel_closes_with_it()
    {
        using var recorded = RecordingAudioDevice.CreateEngine(out var device);
        var speaker = recorded.Scene.CreateObject("speaker");
        var music = speaker.AddComponent<AudioSource>();
        var effects = speaker.AddComponent<AudioSource>();
        // Pins the defaults before they are changed; effects keeps its default priority, which
        // appears as 128 in the calls below.
        Assert.Equal((true, AudioSource.DefaultPriority), (music.PlayOnAwake, music.Priority));
        music.Priority = 0;
        music.Loop = true;
        music.Clip = Long;

        music.Play();
        effects.PlayOneShot(Short);
        recorded.Scene.Destroy(speaker);
        recorded.Step();

        // The order matters: a channel opens at its source's first sound, not when the component
        // is added, and on destruction each source stops its channel before closing it.
        Assert.Equal(
            ["open 0", "play 0 long loop=True priority=0", "open 1", "one-shot 1 short priority=128", "stop 0", "close 0", "stop 1", "close 1"],
            device.Calls);
    }
}
