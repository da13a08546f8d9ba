/*
 * Puts a recording layer between an engine and a headless audio device, so a test can read which
 * calls reached the device and in what order. CreateEngine gives the engine an attach callback;
 * when it runs, it builds the headless device on that engine's clock. Until then Inner throws, so
 * no source can be opened or played on a device that was created on its own.
 */
using Crease.Platform;
using Crease.Platform.Audio;
using Crease.Platform.Content;

namespace Crease.Tests.Platform.Audio;

/// <summary>A headless device that also writes down every call it receives, one line each.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private HeadlessAudioDevice? inner;

    public List<string> Calls { get; } = new();

    private HeadlessAudioDevice Inner => inner ?? throw new InvalidOperationException("Attach the device to its engine first.");

    /// <summary>An engine that sounds through a new recording device.</summary>
    public static Engine CreateEngine(out RecordingAudioDevice device, string? contentFolder = null)
    {
        // A local function cannot capture an out parameter, so Attach fills this local and the
        // parameter receives the same object below.
        var recording = new RecordingAudioDevice();
        IAudioDevice Attach(Engine engine)
        {
            recording.inner = new HeadlessAudioDevice(engine.Time);
            return recording;
        }

        var options = contentFolder is null ? new EngineOptions { Audio = Attach, FatalExceptions = true } : new EngineOptions { Audio = Attach, ContentFolder = contentFolder, FatalExceptions = true };
        device = recording;
        return new Engine(options);
    }

    public int OpenSource()
    {
        // The inner device goes first here because the line needs the id it returns. Play,
        // PlayOneShot, Stop and CloseSource write their line before forwarding, so a call that
        // throws inside is still listed.
        var id = Inner.OpenSource();
        Calls.Add($"open {id}");
        return id;
    }

    public void Play(int source, AudioClip clip, bool loop, int priority)
    {
        Calls.Add($"play {source} {clip.Name} loop={loop} priority={priority}");
        Inner.Play(source, clip, loop, priority);
    }

    public void PlayOneShot(int source, AudioClip clip, int priority)
    {
        Calls.Add($"one-shot {source} {clip.Name} priority={priority}");
        Inner.PlayOneShot(source, clip, priority);
    }

    /// <summary>
    /// Forwarded without a line in Calls, so polling does not clutter the list a test compares.
    /// </summary>
    public bool IsPlaying(int source) => Inner.IsPlaying(source);

    public void Stop(int source)
    {
        Calls.Add($"stop {source}");
        Inner.Stop(source);
    }

    public void CloseSource(int source)
    {
        Calls.Add($"close {source}");
        Inner.CloseSource(source);
    }
}
