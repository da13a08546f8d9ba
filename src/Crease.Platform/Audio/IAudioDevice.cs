using Crease.Platform.Content;

namespace Crease.Platform.Audio;

/// <summary>
/// What a host provides to make sounds. Each audio source opens one channel, addressed by the
/// id it is given; a channel has one main sound (replaced by each <see cref="Play"/>) and any
/// number of one-shots overlapping it. Priority 0 is the highest; a device short of voices
/// silences lower-priority sounds first. Main thread only.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A new silent channel; ids are never reused.</summary>
    int OpenSource();

    /// <summary>Starts <paramref name="clip"/> as the channel's main sound, replacing the previous one; a looping sound never ends by itself.</summary>
    void Play(int source, AudioClip clip, bool loop, int priority);

    /// <summary>Starts <paramref name="clip"/> once on the channel, overlapping whatever sounds there.</summary>
    void PlayOneShot(int source, AudioClip clip, int priority);

    /// <summary>True while any sound of the channel is audible.</summary>
    bool IsPlaying(int source);

    /// <summary>Silences every sound of the channel; it stays open.</summary>
    void Stop(int source);

    /// <summary>Silences the channel and forgets it.</summary>
    void CloseSource(int source);
}
