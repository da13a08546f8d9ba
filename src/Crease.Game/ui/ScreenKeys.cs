using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// What the keys do on one screen or dialog: sits on the object that is shown exactly while the
/// screen is (its root, for most). Keys press the screen's own buttons, so a key does what a
/// click does. Of all active ones, <see cref="KeyRouter"/> lets only the topmost act.
/// </summary>
public sealed class ScreenKeys : Component
{
    /// <summary>Esc presses it: the screen's back or close control.</summary>
    public Button? Back;

    /// <summary>Esc runs this where the screen has no such control (the home screen asks whether to quit).</summary>
    public Action? Escape;

    /// <summary>Enter and Space press it: a dialog's main button.</summary>
    public Button? Main;

    /// <summary>H presses it: the HUD's hint button.</summary>
    public Button? Hint;

    /// <summary>Ctrl+Z and Backspace take back the latest fold: the HUD over the level.</summary>
    public bool TakesBackFolds;

    /// <summary>For a screen that stays active while put away (slid out of view): whether it is shown now.</summary>
    public Func<bool>? ShownWhen;

    /// <summary>Whether this screen is there to take a key: active, enabled and shown.</summary>
    public bool IsShown => IsActiveAndEnabled && (ShownWhen?.Invoke() ?? true);

    /// <summary>Puts the keys on <paramref name="screen"/>: Esc presses <paramref name="back"/>, Enter and Space <paramref name="main"/>.</summary>
    public static ScreenKeys On(SceneObject screen, Button? back, Button? main = null)
    {
        var keys = screen.AddComponent<ScreenKeys>();
        keys.Back = back;
        keys.Main = main;
        return keys;
    }
}
