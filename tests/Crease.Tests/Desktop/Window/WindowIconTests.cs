/*
 * Checks that the icon property on the live window holds the same pixels as the repository's
 * bitmap. The bitmap is decoded first; then the game starts, xdotool finds its window by process
 * id, and xprop reads the property. That read has to come before the game is stopped, because the
 * property goes with the window. Both readers give one ARGB number per pixel with the top row
 * first, so the arrays compare directly.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Crease.Desktop.Cli;
using Crease.LevelForge;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>The icon the window hands the window manager (_NET_WM_ICON), read with xprop.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowIconTests
{
    [WindowFact(NeedsXdotool = true, NeedsXprop = true)]
    public void TheWindowShowsTheGamesIconFromThePackagingFolder()
    {
        var (width, height, expected) = Bitmap(Path.Combine(ContentPaths.FindRepositoryRoot(AppContext.BaseDirectory)!, "packaging", "window-icon.bmp"));
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var window = Xdotool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];
        WaitForSize(window, "540x960");
        var icon = Property(window);
        Assert.Equal(CreaseProgram.Ok, game.Terminate());

        // Width, height, then a row-major ARGB value per pixel: the bitmap the program embeds.
        Assert.Equal((width, height), ((int)icon[0], (int)icon[1]));
        Assert.Equal(expected, icon[2..(2 + width * height)]);
    }

    /// <summary>_NET_WM_ICON's numbers; the window's first icon comes first.</summary>
    private static uint[] Property(string window)
    {
        var info = new ProcessStartInfo("xprop") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The format 32c reads the property as 32-bit unsigned numbers, and $0+ prints them all
        // with commas between, which the parsing below relies on.
        foreach (var arg in new[] { "-id", window, "-f", "_NET_WM_ICON", "32c", " = $0+", "_NET_WM_ICON" })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = TestDisplay.Name;
        using var process = Process.Start(info)!;
        // Output is drained before the wait: a long pixel list would fill the pipe, and xprop
        // would block without ever exiting.
        var text = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)) && process.ExitCode == 0, $"xprop failed: {process.StandardError.ReadToEnd()}");
        var values = text.Split('=', 2);
        Assert.True(values.Length == 2, $"the window has no icon: {text}");
        return values[1].Split(',').Select(v => uint.Parse(v.Trim(), CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>A 32-bit bitmap's size and its pixels as ARGB values, top row first.</summary>
    private static (int Width, int Height, uint[] Argb) Bitmap(string path)
    {
        var file = File.ReadAllBytes(path).AsSpan();
        // The BMP header keeps the pixel data's offset at byte 10, the width at 18, the height at
        // 22 and the bits per pixel at 28.
        var pixels = BinaryPrimitives.ReadInt32LittleEndian(file[10..]);
        var width = BinaryPrimitives.ReadInt32LittleEndian(file[18..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(file[22..]);
        Assert.Equal(32, BinaryPrimitives.ReadInt16LittleEndian(file[28..]));
        var argb = new uint[width * height];
        // In a 2 × 3 bitmap, y = 0 reads stored row 2, which starts 16 bytes into the pixel data.
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows are stored bottom first, each pixel blue, green, red, alpha.
                argb[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(file[(pixels + ((height - 1 - y) * width + x) * 4)..]);
            }
        }

        return (width, height, argb);
    }
}
