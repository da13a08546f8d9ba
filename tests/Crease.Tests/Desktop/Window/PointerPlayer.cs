using System.Diagnostics;
using System.Globalization;
using Crease.Desktop.Cli;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// What a player at the desktop does to the game's 540 × 960 window through the X server
/// (xdotool), and the waits that read the result back from the game's log and the window.
/// </summary>
internal static class PointerPlayer
{
    /// <summary>A world point in the 540 × 960 window: 60 pixels a unit, origin at the centre, y down.</summary>
    public static (int X, int Y) WorldToWindow(float x, float y) => ((int)MathF.Round(270f + 60f * x), (int)MathF.Round(480f - 60f * y));

    /// <summary>The game's window, its splash tapped away: the home screen shows.</summary>
    public static string PastTheSplash(RunningWindow game)
    {
        var window = Xdotool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];
        WaitForSize(window, "540x960");

        // The launcher takes a tap anywhere once its opening mask has gone.
        Thread.Sleep(TimeSpan.FromSeconds(1.6));
        Click(window, ReferenceToWindow(0f, -500f));
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        return window;
    }

    /// <summary>A reference-pixel point of the 1080 × 1920 canvas (origin at the centre, y up) in the window.</summary>
    public static (int X, int Y) ReferenceToWindow(float x, float y) => ((int)MathF.Round(270f + x / 2f), (int)MathF.Round(480f - y / 2f));

    /// <summary>Moves the pointer over a window point and clicks the left button there.</summary>
    public static void Click(string window, (int X, int Y) at)
    {
        // Pressed and released at once, as a touchpad tap sends them: both often fall between two frames.
        Xdotool.Run("mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
        Xdotool.Run("click", "1");
    }

    /// <summary>Waits until the game has logged <paramref name="line"/> at least <paramref name="times"/> times.</summary>
    public static void WaitFor(RunningWindow game, string line, int times)
    {
        var clock = Stopwatch.StartNew();
        while (Count(game.Output, line) < times)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"\"{line}\" was not logged {times} times:\n{game.Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>The game's window resized to <paramref name="width"/> × <paramref name="height"/> once it has opened, as shown a few seconds later; the game is then ended.</summary>
    public static Frame ShotAtSize(RunningWindow game, int width, int height)
    {
        var window = Xdotool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];
        WaitForSize(window, "540x960");
        var size = $"{width}x{height}";
        for (var attempt = 0; attempt < 10 && !Xdotool.Run("getwindowgeometry", window).Contains(size, StringComparison.Ordinal); attempt++)
        {
            Xdotool.Run("windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(500);
        }

        // The opening mask has cleared and frames have been drawn at the new size.
        Thread.Sleep(2500);
        var shot = WindowCapture.Take(window);
        Assert.Equal(CreaseProgram.Ok, game.Terminate());
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }

    // The window is mapped at the library's default size and given its own size just after.
    public static void WaitForSize(string window, string size)
    {
        var clock = Stopwatch.StartNew();
        string geometry;
        while (!(geometry = Xdotool.Run("getwindowgeometry", window)).Contains(size, StringComparison.Ordinal))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"the window did not become {size}:\n{geometry}");
            Thread.Sleep(50);
        }
    }

    public static int Count(string text, string line)
    {
        var count = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
