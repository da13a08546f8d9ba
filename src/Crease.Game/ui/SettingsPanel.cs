using Crease.Game.Core;
using Crease.Game.Languages;
using Crease.Platform.Interface;

namespace Crease.Game.Ui;

/// <summary>
/// The settings panel the gears on the home screen and in a level open: music, sound effects and
/// full screen, each a toggle, and the language, a button naming the one shown that switches to the other; over an even dim that keeps the screen beneath as it was. Every
/// frame it is open the toggles show the settings as they are, so full screen changed by F11
/// shows at once. Esc and its close button close it.
/// </summary>
public sealed class SettingsPanel : GameComponent
{
    public const string OpenLog = "打开设置", CloseLog = "关闭设置";

    public SettingToggle Music = null!;
    public SettingToggle Sound = null!;
    public SettingToggle FullScreen = null!;
    public Button LanguageButton = null!;
    public Button CloseButton = null!;

    public void Open()
    {
        Log.Info(OpenLog);
        ShowSettings();
        Owner.SetActive(true);
    }

    public void Close()
    {
        Owner.SetActive(false);
        Log.Info(CloseLog);
    }

    protected override void Awake()
    {
        var preferences = Session.Preferences;
        Music.Button.OnClick.AddListener(() => preferences.SetMusic(!preferences.Music));
        Sound.Button.OnClick.AddListener(() => preferences.SetSound(!preferences.Sound));
        FullScreen.Button.OnClick.AddListener(() => preferences.SetFullScreen(!Engine.Display.FullScreen));
        LanguageButton.OnClick.AddListener(() => Session.UseLanguage(Session.Language == Language.Chinese ? Language.English : Language.Chinese));
        CloseButton.OnClick.AddListener(Close);
    }

    protected override void Update() => ShowSettings();

    private void ShowSettings()
    {
        var preferences = Session.Preferences;
        Music.Show(preferences.Music);
        Sound.Show(preferences.Sound);
        FullScreen.Show(Engine.Display.FullScreen);
    }
}
