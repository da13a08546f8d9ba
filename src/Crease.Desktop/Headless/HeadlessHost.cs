using System.Diagnostics;
using Crease.Desktop.Cli;
using Crease.Platform;

namespace Crease.Desktop.Headless;

/// <summary>
/// Runs the whole scene without a window or audio device on a fixed 1/60 s clock. With a script
/// or a frame limit it steps as fast as it can; otherwise it keeps real-time pace until a
/// signal arrives. Every ending runs the application-quit path, so the record is saved.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Engine engine;
    private readonly ScriptRunner? script;
    private readonly int? frameLimit;

    public HeadlessHost(Engine engine, ScriptRunner? script, int? frameLimit)
    {
        this.engine = engine;
        this.script = script;
        this.frameLimit = frameLimit;
    }

    /// <summary>Runs until the script ends, the frame limit, a quit request or a signal; then quits.</summary>
    /// <exception cref="ScriptException">A script line failed; the quit path has already run.</exception>
    public void Run(QuitSignals? signals)
    {
        var paced = script is null && frameLimit is null;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        try
        {
            while (!engine.QuitRequested && signals?.Received != true && (frameLimit is not { } limit || frames < limit))
            {
                if (script is not null && !script.BeforeFrame())
                {
                    break;
                }

                engine.Step(FrameSeconds);
                frames++;
                if (paced)
                {
                    var ahead = frames * FrameSeconds - clock.Elapsed.TotalSeconds;
                    if (ahead > 0)
                    {
                        Thread.Sleep(TimeSpan.FromSeconds(ahead));
                    }
                }
            }
        }
        finally
        {
            engine.Quit();
        }
    }
}
