using System.Numerics;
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
    /// The rows share the card's middle evenly: a fourth (the language) still fits above the close button.
    /// </summary>
    public const float CardY = -60f, RowsCentre = CardY + 45f, RowPitch = 150f;

    private static readonly Vector2 ToggleAt = new(250f, -4f);

    public static SettingsPanel Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, ObjectName);
        UiKit.Fill(screen, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.45f));
        UiKit.Picture(screen, "Card", "ui/panel-medium", new Vector2(0f, CardY), catchesPointer: true);
        var ribbon = UiKit.Picture(screen, "Title", "ui/ribbon", new Vector2(0f, CardY + 440f));
        UiKit.Label(ribbon.Owner, "Text", "设置", 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);

        var panel = screen.AddComponent<SettingsPanel>();
        const int rows = 3;
        panel.Music = Row(screen, "MusicRow", "btn_Music", "ui/icon-music", "音乐", RowY(0, rows));
        panel.Sound = Row(screen, "SoundRow", "btn_Sound", "ui/icon-sound", "音效", RowY(1, rows));
        panel.FullScreen = Row(screen, "FullScreenRow", "btn_FullScreen", "ui/icon-full-screen", "全屏", RowY(2, rows));

        panel.CloseButton = UiKit.SpriteButton(screen, "btn_Close", "ui/btn-secondary", new Vector2(0f, CardY - 350f), "关闭", 54f);
        ScreenKeys.On(screen, panel.CloseButton);
        screen.SetActive(false);
        return panel;
    }

    /// <summary>The centre height of row <paramref name="index"/> of <paramref name="count"/>, the first at the top.</summary>
    public static float RowY(int index, int count) => RowsCentre + RowPitch * ((count - 1) / 2f - index);

    /// <summary>A row's band with its icon and caption at the left, and its toggle at the right.</summary>
    private static SettingToggle Row(SceneObject screen, string rowName, string buttonName, string icon, string caption, float y)
    {
        var band = UiKit.Picture(screen, rowName, "ui/settings-row", new Vector2(0f, y)).Owner;
        var glyph = UiKit.Node(band, "Icon", new Vector2(-300f, 0f), new Vector2(72f, 72f)).AddComponent<Image>();
        glyph.Sprite = screen.Scene.Engine.Resources.LoadSprite(icon);
        glyph.RaycastTarget = false;
        UiKit.Label(band, "Text", caption, 52f, new Vector2(-70f, 0f), new Vector2(320f, 100f), alignment: TextAnchor.MiddleLeft);

        var button = UiKit.SpriteButton(screen, buttonName, "ui/toggle-on", new Vector2(ToggleAt.X, y + ToggleAt.Y));
        var toggle = button.Owner.AddComponent<SettingToggle>();
        toggle.Button = button;
        toggle.Track = button.Owner.GetComponent<Image>()!;
        toggle.OnSprite = toggle.Track.Sprite!;
        toggle.OffSprite = screen.Scene.Engine.Resources.LoadSprite("ui/toggle-off");
        toggle.OnColor = UiKit.OnButton;
        toggle.OffColor = UiKit.Ink;
        toggle.Word = UiKit.Label(button.Owner, "Text", SettingToggle.OnCaption, 44f, SettingToggle.OnWordAt, new Vector2(90f, 64f));
        return toggle;
    }
}
