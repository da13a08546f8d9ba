using Crease.Desktop.Cli;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The real program in a window under the test display, judged by its screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRunTests
{
    // Level 1's cut line runs from (1, -2.5) to (1, 2.5); at 60 pixels a unit in the 540 × 960 view
    // that is column 330, rows 330 to 630 from the top.
    private const int LineColumn = 330;
    private const int LineTop = 330;
    private const int LineBottom = 630;

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact]
    public void TheStarterLevelIsDrawnAsTheReferenceAt540By960AndTheRunQuitsThroughTheQuitPath()
    {
        using var run = new WindowRun();
        var (result, shot) = run.Shoot("starter-level", null, "--frames", "120");

        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.EndsWith("退出游戏", result.Stdout.TrimEnd());
        FrameComparer.AssertSimilar(Path.Combine(References(), "starter-level.png"), shot, "starter-level");
    }

    [WindowFact]
    public void EvenASingleFrameRunDrawsItsFrame()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var shot = run.Shoot("one-frame", null, "--frames", "1").Shot;

        // The main paper (#F2EAD8) at the world point (-2, -2); the ground at the top-left corner.
        Assert.Equal((0xF2, 0xEA, 0xD8), shot.Pixel(150, 600));
        var ground = Crease.Desktop.Drawing.WorldRenderer.Background;
        Assert.Equal((ground.R, ground.G, ground.B), shot.Pixel(0, 0));
    }

    [WindowFact]
    public void TheChineseLevelCaptionIsDrawnWithTheBundledFontChain()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        var shot = run.Shoot("caption", null, "--frames", "5").Shot;

        // "关卡 1", centred on column 270 in the band below the top edge. A face without the Chinese
        // glyphs would draw them as spaces, leaving ink only right of the centre, where the digit is.
        int left = int.MaxValue, right = -1, chineseInk = 0;
        for (var y = 60; y < 170; y++)
        {
            for (var x = 0; x < shot.Width; x++)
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
        var first = early.Shoot("dashes-early", "frames 30\n", "--script", "-").Shot;
        var second = late.Shoot("dashes-late", "frames 40\n", "--script", "-").Shot;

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

        // Let a few frames be drawn at the new size.
        Thread.Sleep(1000);
        Assert.Equal(CreaseProgram.Ok, game.Terminate());

        var shot = Frame.Load(path);
        Assert.Equal((393, 700), (shot.Width, shot.Height));
        // 700 / 16 = 43.75 pixels a unit: the world point (-2, -2) of the main paper is at (109, 437).
        Assert.Equal((0xF2, 0xEA, 0xD8), shot.Pixel(109, 437));
        var ground = Crease.Desktop.Drawing.WorldRenderer.Background;
        Assert.Equal((ground.R, ground.G, ground.B), shot.Pixel(0, 0));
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
