using System.Collections;
using Crease.Game.Core;
using Crease.Platform.Audio;
using Crease.Platform.Content;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;

namespace Crease.Game.Ui;

/// <summary>
/// Plays the game's sounds by clip position: the looping music from the first frame on, and
/// effects that gameplay asks for. Every effect is a one-shot on the one effect source, so
/// effects overlap and the source list never grows past one. Reached through
/// the session.
/// </summary>
public sealed class AudioManager : Component
{
    public const int MusicClip = 4;
    public const string RangeError = "Clip Index Out of Range";

    /// <summary>The loaded clips; absent when the asset or one of its clips is missing or malformed.</summary>
    public AudioClipData? clipData;

    /// <summary>The effect sources, in creation order; only ever grows.</summary>
    public readonly List<AudioSource> curAudioSource = new();

    public AudioSource? BGMAudioSource;

    /// <summary>Plays clip <paramref name="clipNum"/> as an effect; a position outside the clips is logged and ignored.</summary>
    public void PlayClip(int clipNum)
    {
        if (clipData is null || clipNum < 0 || clipNum >= clipData.data.Count)
        {
            Log.Error(RangeError);
            return;
        }

        var clip = clipData.data[clipNum];
        var number = isAudioSourceEnough();
        if (number == -1)
        {
            var source = Owner.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            curAudioSource.Add(source);
            source.PlayOneShot(clip);
            number = curAudioSource.Count - 1;
        }
        else
        {
            curAudioSource[number].PlayOneShot(clip);
        }

        StartSequence(ResetClip(number));
    }

    /// <summary>The position of the first effect source with an empty clip slot, or -1.</summary>
    internal int isAudioSourceEnough()
    {
        for (var i = 0; i < curAudioSource.Count; i++)
        {
            if (curAudioSource[i].Clip is null)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Empties the clip slot of effect source <paramref name="AudioNum"/> once it has fallen silent.</summary>
    internal IEnumerator ResetClip(int AudioNum)
    {
        var source = curAudioSource[AudioNum];
        yield return new WaitUntil(() => !source.IsPlaying);
        source.Clip = null;
    }

    /// <summary>
    /// Loads the clips. Broken sound content leaves the game silent rather than ending the run.
    /// </summary>
    protected override void Awake()
    {
        try
        {
            clipData = AudioClipData.Load(Engine.Resources);
        }
        catch (ContentException e)
        {
            Log.Warning($"sounds are off: {e.Message}");
            return;
        }

        if (clipData.data.Count <= MusicClip)
        {
            Log.Warning($"{AudioClipData.ResourceName} holds {clipData.data.Count} clips; the music is clip {MusicClip}, so it stays off");
        }
    }

    protected override void Start()
    {
        var music = Owner.AddComponent<AudioSource>();
        BGMAudioSource = music;
        music.PlayOnAwake = false;
        music.Priority = 0;
        music.Loop = true;
        if (clipData is not null && clipData.data.Count > MusicClip)
        {
            music.Clip = clipData.data[MusicClip];
            music.Play();
        }
    }
}
