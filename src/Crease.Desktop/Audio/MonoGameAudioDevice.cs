/*
 * Plays clips through MonoGame while passing the same calls to a headless device, whose number for
 * a new source also serves as the index into the channel list here. Play and PlayOneShot both go
 * through Start, which loads a clip file once into a cache shared by the channels and returns an
 * instance that the channel then owns. Start is also where a missing device is discovered; from
 * then on it returns null and IsPlaying answers from the headless device.
 */
using Crease.Platform.Audio;
using Crease.Platform.Content;
using Crease.Platform.Logging;
using Crease.Platform.Timing;
using Microsoft.Xna.Framework.Audio;

namespace Crease.Desktop.Audio;

/// <summary>
/// Sound through MonoGame: one main instance and any number of one-shots per channel. Without a
/// sound device (no hardware, or no OpenAL library) it logs one line and goes on with the
/// headless device, so the game runs silent with its timing intact. MonoGame has no voice
/// priorities; the priority is kept by the caller only.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly DebugLog log;
    private readonly HeadlessAudioDevice silent;
    private readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);
    private readonly List<Channel> channels = new();
    private bool deviceMissing;

    public MonoGameAudioDevice(DebugLog log, GameTime time)
    {
        this.log = log;
        silent = new HeadlessAudioDevice(time);
    }

    /// <summary>True once the device turned out to be missing; every sound is silent from then on.</summary>
    public bool IsSilent => deviceMissing;

    public int OpenSource()
    {
        // Channels are added in step with the headless device's numbering; the number returned
        // must equal the position in this list, counted from 0, or later calls would reach the
        // wrong channel.
        channels.Add(new Channel());
        return silent.OpenSource();
    }

    public void Play(int source, AudioClip clip, bool loop, int priority)
    {
        // The headless device hears of the clip before Start runs, so if this very call finds the
        // device missing, the silent timing already covers it.
        silent.Play(source, clip, loop, priority);
        var channel = channels[source];
        channel.Main?.Dispose();
        channel.Main = Start(clip, loop);
    }

    public void PlayOneShot(int source, AudioClip clip, int priority)
    {
        silent.PlayOneShot(source, clip, priority);
        var channel = channels[source];
        // Finished one-shots are released only here or when the channel stops, so this sweep keeps
        // the list from growing with every shot.
        channel.DropFinished();
        if (Start(clip, loop: false) is { } instance)
        {
            channel.OneShots.Add(instance);
        }
    }

    public bool IsPlaying(int source)
    {
        if (deviceMissing)
        {
            return silent.IsPlaying(source);
        }

        var channel = channels[source];
        if (channel.Main is { State: SoundState.Playing })
        {
            return true;
        }

        foreach (var shot in channel.OneShots)
        {
            if (shot.State == SoundState.Playing)
            {
                return true;
            }
        }

        return false;
    }

    public void Stop(int source)
    {
        silent.Stop(source);
        channels[source].StopAll();
    }

    public void CloseSource(int source)
    {
        silent.CloseSource(source);
        // The emptied channel stays in the list, since removing it would shift the index of later
        // sources.
        channels[source].StopAll();
    }

    public void Dispose()
    {
        foreach (var channel in channels)
        {
            channel.StopAll();
        }

        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }

        effects.Clear();
    }

    private SoundEffectInstance? Start(AudioClip clip, bool loop)
    {
        if (deviceMissing)
        {
            return null;
        }

        try
        {
            if (!effects.TryGetValue(clip.FilePath, out var effect))
            {
                effect = SoundEffect.FromFile(clip.FilePath);
                effects[clip.FilePath] = effect;
            }

            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Play();
            return instance;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InstancePlayLimitException)
        {
            // Running out of voices costs only this one sound. The other exceptions caught here
            // mark the device as missing for good, and since later calls return at the top, the
            // warning is logged once.
            if (e is InstancePlayLimitException)
            {
                return null;
            }

            deviceMissing = true;
            log.Warning($"no sound device ({e.GetType().Name}: {e.Message}); the game runs silent");
            return null;
        }
    }

    private sealed class Channel
    {
        public SoundEffectInstance? Main;

        public List<SoundEffectInstance> OneShots { get; } = new();

        public void DropFinished()
        {
            // Runs backwards because RemoveAt moves later items down: with three shots, dropping
            // index 1 puts the old index 2 there, and that one has been checked already.
            for (var i = OneShots.Count - 1; i >= 0; i--)
            {
                if (OneShots[i].State == SoundState.Stopped)
                {
                    OneShots[i].Dispose();
                    OneShots.RemoveAt(i);
                }
            }
        }

        public void StopAll()
        {
            Main?.Dispose();
            Main = null;
            foreach (var shot in OneShots)
            {
                shot.Dispose();
            }

            OneShots.Clear();
        }
    }
}
