using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The window's size given by a window manager only after the game has drawn and shown frames:
/// the GL drawable learns the new size at a buffer swap, so the view must still be drawn whole.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LateWindowSizeTests
{
    private static string Root([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", ".."));

    [WindowFact(NeedsXvfb = true)]
    public void AWindowSizedLateByItsWindowManagerShowsTheWholeHomeScreen()
    {
        using var server = new PrivateXvfb();
        // Longer than the video system waits for its window's new size, shorter than the splash.
        using var manager = new SlowWindowManager(server.Name, TimeSpan.FromSeconds(1.2));
        using var run = new WindowRun("{\"gameLoop\":1,\"level\":11,\"money\":260}");
        var shot = run.File("home.png");
        var info = run.StartInfo("--seed", "1", "--language", "zh", "--script", "-", "--screenshot", shot);
        info.Environment["DISPLAY"] = server.Name;

        var result = CreaseProcess.Run(info, "wait 1.6\nclick startButton\nwait 1.2\n");

        Assert.True(result.ExitCode == 0, $"crease exited with {result.ExitCode}: {result.Stderr}");
        Assert.True(manager.Applied > 0, "the window manager applied no size");
        FrameComparer.AssertSimilar(Path.Combine(Root(), "docs", "screens", "home.png"), Frame.Load(shot), "late-window-size", minimumSimilarity: 0.995);
    }
}
