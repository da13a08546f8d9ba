using Crease.Game.Core;
using Crease.Platform.Input;
using Crease.Platform.Interface;

namespace Crease.Game.Ui;

/// <summary>
/// Sends each key press to the topmost screen only: of the <see cref="ScreenKeys"/> under the
/// canvas that are shown, the last in drawing order (later objects draw over earlier ones), so
/// a key never reaches a screen that a dialog or panel covers. Esc presses that screen's back
/// control, Enter and Space its main button, H its hint button; Ctrl+Z and Backspace take back
/// the latest fold where the screen is the level's HUD. Sits on the canvas.
/// </summary>
public sealed class KeyRouter : GameComponent
{
    private readonly List<ScreenKeys> screens = new();

    protected override void Update()
    {
        var presses = Engine.Keyboard.Presses;
        for (var i = 0; i < presses.Length; i++)
        {
            // Each press asks again: the one before may have opened or closed a dialog.
            if (Topmost() is { } screen)
            {
                Act(screen, presses[i]);
            }
        }
    }

    /// <summary>The screen that keys act on now, or null when none is shown.</summary>
    private ScreenKeys? Topmost()
    {
        screens.Clear();
        Owner.GetComponentsInChildren(screens);
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            if (screens[i].IsShown)
            {
                return screens[i];
            }
        }

        return null;
    }

    private void Act(ScreenKeys screen, KeyPress press)
    {
        switch (press.Key)
        {
            case Key.Escape when Pressable(screen.Back):
                screen.Back!.OnClick.Invoke();
                break;
            case Key.Escape:
                screen.Escape?.Invoke();
                break;
            case Key.Enter or Key.Space when Pressable(screen.Main):
                screen.Main!.OnClick.Invoke();
                break;
            case Key.H when Pressable(screen.Hint):
                screen.Hint!.OnClick.Invoke();
                break;
            case Key.Backspace or Key.Z when screen.TakesBackFolds && (press.Key == Key.Backspace || press.Ctrl):
                Session.LevelController.TakeBackLatestFold();
                break;
        }
    }

    // What a click could press: a button shown and interactable.
    private static bool Pressable(Button? button) => button is { IsActiveAndEnabled: true, Interactable: true };
}
