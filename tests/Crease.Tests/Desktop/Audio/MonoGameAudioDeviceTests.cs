/*
 * Plays an effect and looping music on the audio device, accepting sound or silence, provided
 * playback is reported the same way and silence logs just one warning.
 */
using Crease.Desktop.Audio;
using Crease.Platform;
using Crease.Platform.Logging;

namespace Crease.Tests.Desktop.Audio;

public sealed class MonoGameAudioDeviceTests
{
    [Fact]
    public void SoundsPlayOrTheGameGoesOnSilentWithOneLine()
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        using var device = new MonoGameAudioDevice(engine.Log, engine.Time);
        var fold = engine.Resources.LoadAudioClip("sounds/fold");
        var music = engine.Resources.LoadAudioClip("sounds/music");

        var effects = device.OpenSource();
        var background = device.OpenSource();
        device.PlayOneShot(effects, fold, 128);
        device.PlayOneShot(effects, fold, 128);
        device.Play(background, music, loop: true, priority: 0);

        // Holds for a silent device too, so callers need not ask whether there is sound.
        Assert.True(device.IsPlaying(effects));
        Assert.True(device.IsPlaying(background));
        var warnings = engine.LogSink.Lines.Count(l => l.Level == LogLevel.Warning);
        Assert.Equal(device.IsSilent ? 1 : 0, warnings);
        if (device.IsSilent)
        {
            // Single also demands that the warning is the only log line of any level.
            Assert.Contains("the game runs silent", engine.LogSink.Lines.Single().Message);
        }

        device.Stop(background);
        // Looping music does not end by itself, so only Stop can make this false.
        Assert.False(device.IsPlaying(background));
    }
}
