using Crease.Platform.Content;
using Crease.Platform.Scenes;

namespace Crease.Platform.Audio;

/// <summary>
/// A sound player on a scene object: a clip slot that <see cref="Play"/> plays, and one-shots
/// that overlap it. Plays its clip on creation, when enabled, unless <see cref="PlayOnAwake"/> is cleared.
/// Its sounds stop when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    public const int DefaultPriority = 128;

    private int channel = -1;

    public AudioClip? Clip { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 is the highest; 256 the lowest.</summary>
    public int Priority { get; set; } = DefaultPriority;

    public bool Loop { get; set; }

    /// <summary>True while any sound of this source is audible.</summary>
    public bool IsPlaying => channel >= 0 && Engine.Audio.IsPlaying(channel);

    /// <summary>Plays the clip in the slot from its start, replacing the last one it played; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is { } clip && CanSound())
        {
            Engine.Audio.Play(Channel(), clip, Loop, Priority);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing; the slot is left as it is.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (CanSound())
        {
            Engine.Audio.PlayOneShot(Channel(), clip, Priority);
        }
    }

    /// <summary>Silences every sound of this source at once; the clip stays in its slot.</summary>
    public void Stop()
    {
        if (channel >= 0)
        {
            Engine.Audio.Stop(channel);
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake && Enabled)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        if (channel >= 0)
        {
            Engine.Audio.CloseSource(channel);
            channel = -1;
        }
    }

    /// <summary>A copy plays on a channel of its own.</summary>
    protected override void OnCloned() => channel = -1;

    private int Channel()
    {
        if (channel < 0)
        {
            channel = Engine.Audio.OpenSource();
        }

        return channel;
    }

    /// <summary>Like a real engine, a source that is not active and enabled stays silent and says so.</summary>
    private bool CanSound()
    {
        if (IsActiveAndEnabled && IsAwake)
        {
            return true;
        }

        Log.Warning($"audio source on '{Owner.Path}' cannot play: it is not active and enabled");
        return false;
    }
}
