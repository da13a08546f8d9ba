using Crease.Desktop.Cli;
using Crease.Desktop.Headless;
using Crease.Platform;

namespace Crease.Desktop.Window;

/// <summary>What a window run is asked to do besides showing the game.</summary>
public sealed class WindowRunOptions
{
    /// <summary>Starts the game on the engine once the window and its graphics device exist.</summary>
    public Action<Engine>? Launch { get; init; }

    /// <summary>Drives the pointer instead of the mouse; the run ends with the script.</summary>
    public ScriptRunner? Script { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>PNG file that receives the last drawn frame of the game view as the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    public QuitSignals? Signals { get; init; }

    public IFrameProbe? Probe { get; init; }

    /// <summary>
    /// Ends the process when the display connection is lost, which the window cannot outlive: it
    /// is given the rest of the run (the quit path, then the screenshot; it throws what
    /// <see cref="WindowHost.Run"/> would have thrown), runs it and exits without returning. Unset,
    /// a lost connection ends the process as the video system does by itself, without the quit path.
    /// </summary>
    public Action<Action>? EndProcess { get; init; }
}
