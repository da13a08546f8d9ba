using Crease.Desktop.Cli;
using Crease.Desktop.Window;
using Crease.Tests.Support;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// Keys a player presses at the desktop, sent to the real window through the X server (xdotool)
/// and judged by what the server then shows in the window (xwd): Esc closes the picker, Ctrl+Z
/// takes back a fold, F11 goes full screen and comes back to the starting window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OsKeyboardPlaythroughTests
{
    // The second level: its right flap turns over line 0 onto the middle of the paper.
    private const string SecondLevelRecord = "{\"gameLoop\":1,\"level\":1}";

    private const double StillSimilarity = 0.995;

    // The full-screen picture is drawn at another size: edges and the dashed lines resample.
    private const double ResampledSimilarity = 0.97;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact(NeedsXdotool = true, NeedsXwd = true, NeedsOpenbox = true)]
    public void EscClosesThePickerCtrlZTakesBackAFoldAndF11GoesFullScreenAndBack()
    {
        using var manager = new Openbox();
        using var run = new WindowRun(SecondLevelRecord);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);
        var home = Step(window, "os-home");

        // The home screen's special-level tile opens the picker over it; Esc presses its back button.
        Click(window, ReferenceToWindow(-150f, -30f));
        WaitFor(game, "打开特殊关卡选择界面", 1);
        Thread.Sleep(Settle);
        Assert.True(FrameComparer.Compare(home, WindowCapture.Take(window)).Similarity < 0.9, "the picker did not open");
        Key(window, "Escape");
        WaitFor(game, "关闭特殊关卡", 1);
        Thread.Sleep(Settle);
        Step(window, "os-home");

        Click(window, ReferenceToWindow(0f, 250f));
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        var level = Step(window, "os-level");
        Click(window, WorldToWindow(1.9f, 0f));
        WaitFor(game, "本次折叠的为：0", 1);
        Thread.Sleep(Settle);
        Step(window, "os-folded");

        // Ctrl held with Z: the flap turns back and the unfolded paper is drawn again.
        var phases = Count(game.Output, "目前的折纸阶段为");
        Key(window, "ctrl+z");
        WaitFor(game, "目前的折纸阶段为", phases + 1);
        Thread.Sleep(Settle);
        Step(window, "os-level");

        Key(window, "F11");
        var screen = Xdotool.Run("getdisplaygeometry").Replace(' ', 'x');
        WaitForSize(window, screen);
        Thread.Sleep(Settle);
        AssertFitted(level, WindowCapture.Take(window));

        Key(window, "F11");
        WaitForSize(window, $"{CreaseWindow.StartWidth}x{CreaseWindow.StartHeight}");
        Thread.Sleep(Settle);
        Assert.True(FrameComparer.Compare(level, WindowCapture.Take(window)).Similarity >= StillSimilarity, "back from full screen, the view is not as before");

        Assert.Equal(CreaseProgram.Ok, game.Terminate());
    }

    private static void Key(string window, string keys) => Xdotool.Run("key", "--window", window, keys);

    /// <summary>
    /// The full-screen window shows the 9:16 view as large as it fits, centred, with plain bars
    /// beside it in a deeper tone of the background; the view, sampled down to the starting size,
    /// is the picture the window showed.
    /// </summary>
    private static void AssertFitted(Frame windowed, Frame full)
    {
        var viewWidth = full.Height * 9 / 16;
        var left = (full.Width - viewWidth) / 2;
        // The record selects no background: the bars are a deeper tone of the first.
        var bar = LetterboxToneTests.Expected(0);
        foreach (var x in new[] { 0, left - 2, left + viewWidth + 1, full.Width - 1 })
        {
            for (var y = 0; y < full.Height; y += 8)
            {
                Assert.True(full.Pixel(x, y) == bar, $"full screen: ({x}, {y}) is {full.Pixel(x, y)}, not the bars' colour");
            }
        }

        var sampled = new byte[windowed.Width * windowed.Height * 4];
        for (var y = 0; y < windowed.Height; y++)
        {
            for (var x = 0; x < windowed.Width; x++)
            {
                var from = ((y * full.Height / windowed.Height * full.Width) + left + (x * viewWidth / windowed.Width)) * 4;
                Array.Copy(full.Rgba, from, sampled, (y * windowed.Width + x) * 4, 4);
            }
        }

        var comparison = FrameComparer.Compare(windowed, new Frame(windowed.Width, windowed.Height, sampled));
        if (comparison.Similarity < ResampledSimilarity)
        {
            var saved = FrameComparer.SaveFailure("os-full-screen", full, null);
            Assert.Fail($"the full-screen view is not the window's picture: similarity {comparison.Similarity:0.0000}; capture {saved.Capture}");
        }
    }

    private static Frame Step(string window, string name)
    {
        var shot = WindowCapture.Take(window);
        FrameComparer.AssertSimilar(Path.Combine(References(), name + ".png"), shot, name, StillSimilarity);
        return shot;
    }
}
