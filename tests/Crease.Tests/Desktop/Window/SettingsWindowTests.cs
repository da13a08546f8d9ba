/*
 * Compares the settings panel with reference pictures in two ways. The first test drives the game
 * with a script of clicks and takes the shot that run returns. The second drives it from outside
 * through the X server, turning full screen on with the panel's toggle and off with F11. There,
 * log lines and window sizes are awaited between inputs, because the game reacts in its own
 * process and time.
 */
using Crease.Desktop.Cli;
using Crease.Desktop.Window;
using Crease.Game.Scenes;
using Crease.Tests.Support;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>The settings panel in the real window: how it looks, and its full-screen toggle and F11 agreeing.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests
{
    private const double StillSimilarity = 0.995;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact]
    public void ThePanelOverHomeShowsEachToggleOnOrOffAsTheReferenceShowsIt()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        const string script = "wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_Setting\nclick UISettings/btn_Sound\nwait 0.5\n";
        var (result, shot) = run.Shoot("settings-panel", script, "--script", "-");

        // The log must say that sound is off, so a click that missed its toggle fails here and not
        // as a picture mismatch.
        Assert.Contains("音效：关", result.Stdout);
        FrameComparer.AssertSimilar(Path.Combine(References(), "settings-panel.png"), shot, "settings-panel", StillSimilarity);
    }

    [WindowFact(NeedsXdotool = true, NeedsXwd = true, NeedsOpenbox = true)]
    public void TheFullScreenToggleFillsTheScreenAndAfterF11ThePanelShowsTheWindowAgain()
    {
        using var manager = new Openbox();
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);

        // The home screen's gear, top right; then the full-screen row's toggle, the panel's third.
        Click(window, ReferenceToWindow(430f, 850f));
        WaitFor(game, "打开设置", 1);
        // The row index counts from zero, and the height comes from the panel's own layout code,
        // not from a number copied here.
        Click(window, ReferenceToWindow(250f, SettingsBuilder.RowY(2, SettingsBuilder.Rows) - 4f));
        WaitFor(game, "全屏：开", 1);
        // The display's size is printed as two numbers, such as "1280 1024"; the replacement gives
        // "1280x1024", the form WaitForSize looks for in the window's geometry.
        WaitForSize(window, Xdotool.Run("getdisplaygeometry").Replace(' ', 'x'));

        Xdotool.Run("key", "--window", window, "F11");
        WaitForSize(window, $"{CreaseWindow.StartWidth}x{CreaseWindow.StartHeight}");
        WaitFor(game, "全屏：关", 1);
        Thread.Sleep(Settle);

        // Off the panel's buttons, so none is drawn lifted under the pointer.
        Xdotool.Run("mousemove", "--window", window, "270", "900");
        // This second pause gives the game time to redraw without the hover before the capture.
        Thread.Sleep(Settle);
        FrameComparer.AssertSimilar(Path.Combine(References(), "os-settings.png"), WindowCapture.Take(window), "os-settings", StillSimilarity);
        Assert.Equal(CreaseProgram.Ok, game.Terminate());
    }
}
