using System.Globalization;
using System.Text.Json;
using Crease.Desktop.Cli;
using Crease.Tests.Support;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The game's window taken away from outside, as a desktop can take it: destroyed by another
/// program, its connection cut by the server, the X server itself gone, the session hung up.
/// Each ends the run through the quit path: status 0, one line saying why, the record saved and
/// the last frame the window showed written.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowGoneTests
{
    private const string ConnectionLost = "[warning] the display connection was lost; quitting";

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowTheory(NeedsXdotool = true, NeedsXvfb = true)]
    [InlineData("windowclose", "[warning] the window was destroyed by another program; quitting")]
    [InlineData("windowkill", ConnectionLost)]
    [InlineData("server ended", ConnectionLost)]
    [InlineData("SIGHUP", "SIGHUP received; quitting")]
    public void TheRunEndsThroughTheQuitPathWithTheRecordSavedAndTheLastFrameWritten(string ending, string reason)
    {
        // Only this run's connections are lost when its own server ends.
        using var server = ending == "server ended" ? new PrivateXvfb() : null;
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var script = run.File("into-the-level.txt");
        File.WriteAllText(script, WindowRunTests.IntoTheLevel + "wait 600\n");
        var shot = run.File("last.png");
        var info = run.StartInfo("--script", script, "--screenshot", shot);
        if (server is not null)
        {
            info.Environment["DISPLAY"] = server.Name;
        }

        using var game = new RunningWindow(info);
        // The home screen's start loads the level again; then the still level changes nothing.
        WaitFor(game, "Load Level", 2);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var prefs = run.File("prefs.json");
        var savedBefore = File.GetLastWriteTimeUtc(prefs);

        switch (ending)
        {
            case "windowclose" or "windowkill":
                Xdotool.Run(ending, Xdotool.Run("search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1]);
                break;
            case "server ended":
                server!.Stop();
                break;
            default:
                game.Signal("HUP");
                break;
        }

        var status = game.WaitForExit();
        var output = game.Output;
        // The status and the log's end say how it ended if it did not end well (a signal leaves nothing on stderr).
        Assert.True(status == CreaseProgram.Ok, $"crease exited with {status}:\n{game.Errors}\n{output[Math.Max(0, output.Length - 2000)..]}");
        Assert.Equal(1, Count(output, reason));
        Assert.True(output.IndexOf(reason, StringComparison.Ordinal) < output.IndexOf("退出游戏", StringComparison.Ordinal), output);

        // The quit path wrote the record once more after the window went.
        Assert.True(File.GetLastWriteTimeUtc(prefs) > savedBefore, "the record was not saved after the window went");
        var stored = JsonDocument.Parse(File.ReadAllText(prefs)).RootElement.GetProperty("strings").GetProperty("Data").GetString()!;
        Assert.Equal(1, JsonDocument.Parse(stored).RootElement.GetProperty("gameLoop").GetInt32());

        // The window's last picture, not what reading a window that no longer exists gives; only the
        // cut line's moving dashes may differ from the reference.
        Assert.True(File.Exists(shot), $"no screenshot was written:\n{game.Errors}");
        FrameComparer.AssertSimilar(Path.Combine(References(), "starter-level.png"), Frame.Load(shot), "window-gone-" + ending.Replace(' ', '-'), 0.995);
    }
}
