using System.Numerics;
using Crease.Game.Languages;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// A settings row's switch: a button whose track is sage with the knob at the right while on,
/// grey with the knob at the left while off, and the word for the state on the free side.
/// </summary>
public sealed class SettingToggle : Component
{
    /// <summary>The word's centre from the toggle's centre: beside the knob, level with the track's face.</summary>
    public static readonly Vector2 OnWordAt = new(-34f, 6f), OffWordAt = new(34f, 6f);

    public Button Button = null!;
    public Image Track = null!;
    public Text Word = null!;
    public Sprite OnSprite = null!;
    public Sprite OffSprite = null!;

    /// <summary>The word's colour on the sage track and on the grey one.</summary>
    public Color OnColor, OffColor;

    /// <summary>The state shown; null until the first <see cref="Show"/>.</summary>
    public bool? Shown { get; private set; }

    /// <summary>Shows <paramref name="on"/>; nothing changes when it is already shown.</summary>
    public void Show(bool on)
    {
        if (Shown == on)
        {
            return;
        }

        Shown = on;
        Track.Sprite = on ? OnSprite : OffSprite;
        CaptionLabel.Show(Word, on ? Captions.On : Captions.Off);
        Word.Color = on ? OnColor : OffColor;
        Word.RectTransform!.AnchoredPosition = on ? OnWordAt : OffWordAt;
    }
}
