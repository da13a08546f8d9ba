using Crease.Desktop.Cli;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// A player comes back to the game from another program and clicks it at once: the click that
/// gives the window the focus presses what it lands on, as in any desktop program.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OsFocusPlaythroughTests
{
    [WindowFact(NeedsXdotool = true, NeedsOpenbox = true)]
    public void TheClickThatFocusesTheWindowPressesTheButtonItLandsOn()
    {
        using var manager = new Openbox();
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);

        using (new FocusTaker())
        {
            // The start button, clicked the way a touchpad taps: press and release at once.
            Click(window, ReferenceToWindow(0f, 250f));
            WaitFor(game, "按下了开始", 1);
        }

        Assert.Equal(window, Xdotool.Run("getwindowfocus"));
        Assert.Equal(CreaseProgram.Ok, game.Terminate());
    }
}
