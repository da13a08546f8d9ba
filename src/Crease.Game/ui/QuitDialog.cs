using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// The question Esc asks on the home screen: quit, or go on playing. Quitting is the program's
/// own quit path, whose launcher step saves the record and logs "退出游戏".
/// </summary>
public sealed class QuitDialog : Component
{
    public Button QuitButton = null!;
    public Button CancelButton = null!;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Asks the host to end the run; it runs the quit path and closes.</summary>
    public void Quit() => Engine.RequestQuit();
}
