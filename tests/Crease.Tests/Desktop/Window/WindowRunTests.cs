using Crease.Desktop.Cli;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The real program in a window under the test display, judged by its screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRunTests
{
    // Level 1's cut line runs from (1.7, -1.7) to (1.7, 1.7); at 60 pixels a unit in the 540 × 960
    // view that is column 372, rows 378 to 582 from the top.
    private const int LineColumn = 372;
    private const int LineTop = 378;
    private const int LineBottom = 582;

    /// <summary>Through the launcher and the home screen's start into the level, as a player goes.</summary>
    public const string IntoTheLevel = "wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_StartGame\nwait 0.6\n";

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact]
    public void TheStarterLevelIsDrawnAsTheReferenceAt540By960AndTheRunQuitsThroughTheQuitPath()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var (result, shot) = run.Shoot("starter-level", IntoTheLevel, "--script", "-");

        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // A report still in flight may finish its line after the quit path has run.
        Assert.Contains("退出游戏", result.Stdout);
        FrameComparer.AssertSimilar(Path.Combine(References(), "starter-level.png"), shot, "starter-level");
    }

    [WindowFact]
    public void EvenASingleFrameRunDrawsItsFrame()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var shot = run.Shoot("one-frame", null, "--frames", "1").Shot;

        // The first frame is the opening mask, black over everything, before it fades out.
        Assert.Equal((0, 0, 0), shot.Pixel(150, 600));
        Assert.Equal((0, 0, 0), shot.Pixel(0, 0));
    }

    [WindowFact]
    public void TheChineseLevelCaptionIsDrawnWithTheBundledFontChain()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var shot = run.Shoot("caption", IntoTheLevel, "--script", "-").Shot;

        // "关卡 1", centred on column 270 on the caption plate at the top. A face without the Chinese
        // glyphs would draw them as spaces, leaving ink only right of the centre, where the digit is.
        int left = int.MaxValue, right = -1, chineseInk = 0;
        for (var y = 50; y < 100; y++)
        {
            for (var x = 170; x < 370; x++)
            {
                if (shot.Grey(x, y) < 140)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    chineseInk += x < 255 ? 1 : 0;
                }
            }
        }

        Assert.True(chineseInk > 80, $"only {chineseInk} ink pixels where the Chinese glyphs belong");
        Assert.InRange(right - left, 60, 160);
        Assert.InRange((left + right) / 2, 250, 290);
    }

    [WindowFact]
    public void TheDashesOfACutLineMoveBetweenFramesAndNothingElseDoes()
    {
        using var early = new WindowRun(WindowRun.ReturningPlayer);
        using var late = new WindowRun(WindowRun.ReturningPlayer);
        var first = early.Shoot("dashes-early", IntoTheLevel + "frames 30\n", "--script", "-").Shot;
        var second = late.Shoot("dashes-late", IntoTheLevel + "frames 40\n", "--script", "-").Shot;

        var alongLine = 0;
        var elsewhere = 0;
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                if (Math.Abs(first.Grey(x, y) - second.Grey(x, y)) <= FrameComparer.DefaultDelta)
                {
                    continue;
                }

                if (Math.Abs(x - LineColumn) <= 4 && y >= LineTop - 4 && y <= LineBottom + 4)
                {
                    alongLine++;
                }
                else
                {
                    elsewhere++;
                }
            }
        }

        Assert.True(alongLine > 100, $"only {alongLine} pixels of the cut line changed between frames 30 and 40");
        Assert.Equal(0, elsewhere);
    }

    [WindowFact]
    public void SigtermClosesTheWindowThroughTheQuitPathAndSaves()
    {
        using var run = new WindowRun();
        using var game = new RunningWindow(run.StartInfo());

        Assert.Equal(CreaseProgram.Ok, game.Terminate());
        Assert.Contains("退出游戏", game.Output);
        Assert.Contains("\"Data\"", File.ReadAllText(run.File("prefs.json")));
    }

    [WindowFact(NeedsXdotool = true)]
    public void AResizedWindowLetterboxesTheGameViewAtItsNewSize()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var path = run.File("resized.png");
        using var game = new RunningWindow(run.StartInfo("--screenshot", path));
        var window = Xdotool.Run("search", "--sync", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[^1];
        // The window sets its own size while it starts; resize until the new size holds.
        for (var attempt = 0; attempt < 10 && !Xdotool.Run("getwindowgeometry", window).Contains("900x700", StringComparison.Ordinal); attempt++)
        {
            Xdotool.Run("windowsize", "--sync", window, "900", "700");
            Thread.Sleep(500);
        }

        // Let the opening mask fade out and a few frames be drawn at the new size.
        Thread.Sleep(2500);
        Assert.Equal(CreaseProgram.Ok, game.Terminate());

        var shot = Frame.Load(path);
        Assert.Equal((393, 700), (shot.Width, shot.Height));

        // The launcher's splash fills the view: points of its art land where the view's scale puts them.
        var splash = Frame.Load(Path.Combine(AppContext.BaseDirectory, "content", "ui", "splash.png"));
        foreach (var (x, y) in new[] { (150, 400), (540, 900), (540, 1860), (980, 700) })
        {
            var seen = shot.Grey(x * 393 / 1080, y * 700 / 1920);
            Assert.True(Math.Abs(seen - splash.Grey(x, y)) <= FrameComparer.DefaultDelta, $"splash point ({x}, {y}): {seen} drawn, {splash.Grey(x, y)} in the art");
        }
    }

    [WindowFact]
    public void AFailingScriptLineInTheWindowExitsWithStatusOneAfterSaving()
    {
        using var run = new WindowRun();
        var result = run.Run("frames 3\nexpect-log no such line\n", "--script", "-");

        Assert.Equal(CreaseProgram.ScriptFailed, result.ExitCode);
        Assert.Contains("script line 2: expect-log", result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr);
        Assert.Contains("退出游戏", result.Stdout);
    }
}
