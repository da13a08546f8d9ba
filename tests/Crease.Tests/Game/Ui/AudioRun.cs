using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform;
using Crease.Tests.Platform.Audio;

namespace Crease.Game.Tests;

/// <summary>
/// A game run without a scene whose engine sounds through a recording device, optionally with
/// content from another folder. Disposing it puts the game's run-wide state back.
/// </summary>
internal sealed class AudioRun : IDisposable
{
    public AudioRun(string? contentFolder = null, bool withManager = true)
    {
        Engine = RecordingAudioDevice.CreateEngine(out var device, contentFolder);
        Device = device;
        Session = CreaseGame.PrepareRun(Engine, HostKind.Detached, new GameSettings
        {
            LogBaseUrl = "https://log.example.test",
            AppId = GameRun.AppId,
            InterAdId = "3m7k1x9q4b2w8p6d5r",
            VideoAdId = "8f2j6t4z1c9v3h7n5g",
        });
        if (withManager)
        {
            Engine.Scene.CreateObject(nameof(SoundPlayer)).AddComponent<SoundPlayer>();
        }
    }

    public Engine Engine { get; }

    public RecordingAudioDevice Device { get; }

    public GameSession Session { get; }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
        }
    }

    public void Dispose() => Engine.Dispose();
}
