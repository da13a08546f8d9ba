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
/// effects overlap and the source list never grows past one. The player's settings can turn
/// the music and the effects off and on again at any time. Reached through the session.
/// </summary>
public sealed class SoundPlayer : Component
{
    public const string RangeError = "Clip Index Out of Range";

    /// <summary>The loaded clips; absent when the asset or one of its clips is missing or malformed.</summary>
    public SoundBank? Bank { get; private set; }

    /// <summary>The effect sources, in creation order; only ever grows.</summary>
    public readonly List<AudioSource> EffectSources = new();

    public AudioSource? MusicSource;

    private bool musicOn = true;
    private bool effectsOn = true;

    /// <summary>Whether the music plays: turned off it stops at once, turned on it starts again from its beginning.</summary>
    public bool MusicOn
    {
        get => musicOn;
        set
        {
            if (musicOn == value)
            {
                return;
            }

            musicOn = value;
            if (MusicSource is not { Clip: not null } music)
            {
                // Not started yet (or there is no music): the first frame plays it or not.
                return;
            }

            if (value)
            {
                music.Play();
            }
            else
            {
                music.Stop();
            }
        }
    }

    /// <summary>Whether effects sound: turned off, those still sounding stop and new ones are not played.</summary>
    public bool EffectsOn
    {
        get => effectsOn;
        set
        {
            effectsOn = value;
            if (!value)
            {
                foreach (var source in EffectSources)
                {
                    source.Stop();
                }
            }
        }
    }

    /// <summary>Plays <paramref name="sound"/> as an effect, unless effects are off; a position outside the clips is logged and ignored.</summary>
    public void PlayClip(SoundClip sound)
    {
        var position = (int)sound;
        if (Bank is null || position < 0 || position >= Bank.Clips.Count)
        {
            Log.Error(RangeError);
            return;
        }

        if (!effectsOn)
        {
            return;
        }

        var clip = Bank.Clips[position];
        var number = FreeEffectSource();
        if (number == -1)
        {
            var source = Owner.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            EffectSources.Add(source);
            source.PlayOneShot(clip);
            number = EffectSources.Count - 1;
        }
        else
        {
            EffectSources[number].PlayOneShot(clip);
        }

        StartSequence(ClearWhenSilent(number));
    }

    /// <summary>The position of the first effect source with an empty clip slot, or -1.</summary>
    internal int FreeEffectSource()
    {
        for (var i = 0; i < EffectSources.Count; i++)
        {
            if (EffectSources[i].Clip is null)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Empties the clip slot of effect source <paramref name="sourceIndex"/> once it has fallen silent.</summary>
    internal IEnumerator ClearWhenSilent(int sourceIndex)
    {
        var source = EffectSources[sourceIndex];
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
            Bank = SoundBank.Load(Engine.Resources);
        }
        catch (ContentException e)
        {
            Log.Warning($"sounds are off: {e.Message}");
            return;
        }

        if (Bank.Clips.Count <= (int)SoundClip.Music)
        {
            Log.Warning($"{SoundBank.ResourceName} holds {Bank.Clips.Count} clips; the music is clip {(int)SoundClip.Music}, so it stays off");
        }
    }

    protected override void Start()
    {
        var music = Owner.AddComponent<AudioSource>();
        MusicSource = music;
        music.PlayOnAwake = false;
        music.Priority = 0;
        music.Loop = true;
        if (Bank is not null && Bank.Clips.Count > (int)SoundClip.Music)
        {
            music.Clip = Bank.Clips[(int)SoundClip.Music];
            if (musicOn)
            {
                music.Play();
            }
        }
    }
}
