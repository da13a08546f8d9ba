using System.Diagnostics;
using Crease.Platform;
using Crease.Platform.Rendering;

namespace Crease.Desktop.Window;

/// <summary>
/// Runs the game in a window until it is closed (or destroyed), the script ends, the frame limit,
/// a quit request or a signal; then runs the application-quit path once and writes the screenshot.
/// A lost display connection does the same from inside the video system and ends the process
/// through <see cref="WindowRunOptions.EndProcess"/>.
/// </summary>
public static class WindowHost
{
    /// <exception cref="NoDisplayException">No window could be opened.</exception>
    /// <exception cref="Cli.ScriptException">A script line failed; the quit path has already run.</exception>
    /// <exception cref="ScreenshotException">The screenshot could not be written; the quit path has already run.</exception>
    public static void Run(Engine engine, WindowRunOptions options)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            throw new NoDisplayException("neither DISPLAY nor WAYLAND_DISPLAY is set");
        }

        var clock = Stopwatch.StartNew();
        // The launch worker owns the engine from here; the window takes it back (FirstFrame.Wait)
        // before its first engine call, and so does the quit path below (FirstFrame.Settle).
        var first = FirstFrame.Begin(engine, options, clock);
        CreaseWindow? window = null;
        // A lost connection takes the window with it: the rest of the run must touch neither.
        using var watch = XDisplayWatch.TryInstall(
            engine.Log,
            options.EndProcess is { } endProcess
                ? () => endProcess(() =>
                {
                    Quit(engine, first);
                    if (window is not null)
                    {
                        Finish(options, window);
                    }
                })
                : null);
        try
        {
            window = Open(engine, options, first, clock, watch);
            try
            {
                window.Run();
            }
            catch (Exception e) when (!window.DeviceReady)
            {
                throw new NoDisplayException("no graphics device: " + e.Message, e);
            }
        }
        finally
        {
            Quit(engine, first);
            // Closing a window another program destroyed can wait for good (the video system
            // waits for it to be unmapped); its resources go with the process instead.
            if (watch?.Gone != true)
            {
                window?.Dispose();
            }
        }

        Finish(options, window);
    }

    /// <summary>Runs the application-quit path once, if the game was launched.</summary>
    private static void Quit(Engine engine, FirstFrame first)
    {
        // The worker may still be launching when the window fails; let it finish and take the
        // engine back. Its own failure reaches the window as the window's failure.
        first.Settle();
        if (first.Launched)
        {
            engine.Quit();
        }
    }

    /// <summary>Writes the screenshot, then rethrows what ended the loop early.</summary>
    private static void Finish(WindowRunOptions options, CreaseWindow window)
    {
        if (options.ScreenshotPath is { } path && window.LastFrame.Length > 0)
        {
            var shot = window.LastFrameView;
            try
            {
                PngFile.Write(path, shot.Width, shot.Height, window.LastFrame);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new ScreenshotException(path, e);
            }
        }

        window.Failure?.Throw();
    }

    private static CreaseWindow Open(Engine engine, WindowRunOptions options, FirstFrame first, Stopwatch clock, XDisplayWatch? watch)
    {
        try
        {
            return new CreaseWindow(engine, options, first, clock) { DisplayWatch = watch };
        }
        catch (Exception e)
        {
            throw new NoDisplayException("the window could not be opened: " + e.Message, e);
        }
    }
}
