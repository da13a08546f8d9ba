using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The settings panel: a medium card over an even dim, a row per setting (its icon, caption and
/// toggle) and the close button. The card is centred, so its parts sit on the panel itself,
/// direct children as scripts address them (<c>UISettings/btn_Music</c>).
/// </summary>
public static class SettingsBuilder
{
    public const string ObjectName = "UISettings";

    /// <summary>
    /// The card sits a little low, so its ribbon clears the home screen's title beneath the dim.
    /// The rows share the card's middle evenly above the close button.
    /// </summary>
    public const float CardY = -60f, RowsCentre = CardY + 45f, RowPitch = 150f;

    /// <summary>Music, sound effects, full screen and the language.</summary>
    public const int Rows = 4;

    private static readonly Vector2 ToggleAt = new(250f, -4f);

    public static SettingsPanel Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, ObjectName);
        UiKit.Fill(screen, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.45f));
        UiKit.Picture(screen, "Card", "ui/panel-medium", new Vector2(0f, CardY), catchesPointer: true);
        var ribbon = UiKit.Picture(screen, "Title", "ui/ribbon", new Vector2(0f, CardY + 440f));
        UiKit.Label(ribbon.Owner, "Text", Captions.Settings, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);

        var panel = screen.AddComponent<SettingsPanel>();
        panel.Music = Toggle(screen, "btn_Music", Row(screen, "MusicRow", "ui/icon-music", Captions.Music, RowY(0, Rows)));
        panel.Sound = Toggle(screen, "btn_Sound", Row(screen, "SoundRow", "ui/icon-sound", Captions.Sounds, RowY(1, Rows)));
        panel.FullScreen = Toggle(screen, "btn_FullScreen", Row(screen, "FullScreenRow", "ui/icon-full-screen", Captions.FullScreen, RowY(2, Rows)));
        var languageY = Row(screen, "LanguageRow", "ui/icon-language", Captions.LanguageRow, RowY(3, Rows));
        panel.LanguageButton = UiKit.SpriteButton(screen, "btn_Language", "ui/btn-secondary-small", new Vector2(ToggleAt.X - 50f, languageY + ToggleAt.Y), Captions.LanguageName, 44f);

        panel.CloseButton = UiKit.SpriteButton(screen, "btn_Close", "ui/btn-secondary", new Vector2(0f, CardY - 350f), Captions.Close, 54f);
        ScreenKeys.On(screen, panel.CloseButton);
        screen.SetActive(false);
        return panel;
    }

    /// <summary>The centre height of row <paramref name="index"/> of <paramref name="count"/>, the first at the top.</summary>
    public static float RowY(int index, int count) => RowsCentre + RowPitch * ((count - 1) / 2f - index);

    /// <summary>A row's band with its icon and caption at the left; its control goes at the right, at the height returned.</summary>
    private static float Row(SceneObject screen, string rowName, string icon, Caption caption, float y)
    {
        var band = UiKit.Picture(screen, rowName, "ui/settings-row", new Vector2(0f, y)).Owner;
        var glyph = UiKit.Node(band, "Icon", new Vector2(-300f, 0f), new Vector2(72f, 72f)).AddComponent<Image>();
        glyph.Sprite = screen.Scene.Engine.Resources.LoadSprite(icon);
        glyph.RaycastTarget = false;
        UiKit.Label(band, "Text", caption, 52f, new Vector2(-70f, 0f), new Vector2(320f, 100f), alignment: TextAnchor.MiddleLeft);
        return y;
    }

    /// <summary>The on/off switch at the right of a row.</summary>
    private static SettingToggle Toggle(SceneObject screen, string buttonName, float y)
    {
        var button = UiKit.SpriteButton(screen, buttonName, "ui/toggle-on", new Vector2(ToggleAt.X, y + ToggleAt.Y));
        var toggle = button.Owner.AddComponent<SettingToggle>();
        toggle.Button = button;
        toggle.Track = button.Owner.GetComponent<Image>()!;
        toggle.OnSprite = toggle.Track.Sprite!;
        toggle.OffSprite = screen.Scene.Engine.Resources.LoadSprite("ui/toggle-off");
        toggle.OnColor = UiKit.OnButton;
        toggle.OffColor = UiKit.Ink;
        toggle.Word = UiKit.Label(button.Owner, "Text", Captions.On, 44f, SettingToggle.OnWordAt, new Vector2(90f, 64f));
        return toggle;
    }
}
