using Crease.Platform.Content;
using Crease.Platform.Timing;

namespace Crease.Platform.Audio;

/// <summary>
/// The device of runs without sound hardware: nothing is heard, but each channel is audible for
/// exactly its sounds' lengths in game time (a looping sound for ever), so everything that waits
/// for a sound to end behaves as it would with a real device.
/// </summary>
public sealed class HeadlessAudioDevice(GameTime time) : IAudioDevice
{
    private readonly List<Channel> channels = new();

    public int OpenSource()
    {
        channels.Add(new Channel { Open = true });
        return channels.Count - 1;
    }

    public void Play(int source, AudioClip clip, bool loop, int priority)
    {
        var channel = OpenChannel(source);
        channel.MainEnd = clip.Length <= 0f ? time.Time : loop ? float.PositiveInfinity : time.Time + clip.Length;
        channels[source] = channel;
    }

    public void PlayOneShot(int source, AudioClip clip, int priority)
    {
        var channel = OpenChannel(source);
        channel.OneShotEnd = Math.Max(channel.OneShotEnd, time.Time + Math.Max(clip.Length, 0f));
        channels[source] = channel;
    }

    public bool IsPlaying(int source)
    {
        var channel = OpenChannel(source);
        var now = time.Time;
        return now < channel.MainEnd || now < channel.OneShotEnd;
    }

    public void Stop(int source)
    {
        OpenChannel(source);
        channels[source] = new Channel { Open = true };
    }

    public void CloseSource(int source)
    {
        OpenChannel(source);
        channels[source] = default;
    }

    private Channel OpenChannel(int source)
    {
        if (source < 0 || source >= channels.Count || !channels[source].Open)
        {
            throw new ArgumentOutOfRangeException(nameof(source), source, "no open audio channel has this id");
        }

        return channels[source];
    }

    /// <summary>Game times at which the main sound and the last one-shot fall silent.</summary>
    private struct Channel
    {
        public bool Open;
        public float MainEnd;
        public float OneShotEnd;
    }
}
