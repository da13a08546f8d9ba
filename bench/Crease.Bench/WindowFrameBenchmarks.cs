using BenchmarkDotNet.Attributes;
using Crease.Desktop.Window;
using Crease.Game;
using Crease.Game.Services;
using Crease.Platform;

namespace Crease.Bench;

/// <summary>
/// The game's real window in this process on the twelfth normal level, every piece turning:
/// each invocation runs 600 measured frames at 60 a second and prints the frame times (median,
/// 99th percentile) and the bytes allocated per frame. Needs DISPLAY.
/// </summary>
[Config(typeof(WindowJobConfig))]
[WarmupCount(0)]
[IterationCount(1)]
public class WindowFrameBenchmarks
{
    private const int MeasuredFrames = 600;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("the window benchmarks need a display: run them under Xvfb with DISPLAY set");
        }
    }

    [Benchmark]
    public void FramesWhilePiecesTurn()
    {
        var folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        var probe = new FoldingFrameProbe(MeasuredFrames);
        using (var engine = new Engine(new EngineOptions { DataFolder = folder, Http = new NoNetwork(), Seed = 1 }))
        {
            // The twelfth normal level (catalogue level-013, five pieces): the window's frame figures are of this one.
            engine.Prefs.SetString("Data", "{\"level\":11,\"gameLoop\":1}");
            WindowHost.Run(engine, new WindowRunOptions
            {
                Launch = e => CreaseGame.Launch(e, HostKind.Detached),
                FrameLimit = probe.FramesNeeded,
                Probe = probe,
            });
        }

        Directory.Delete(folder, recursive: true);
        var summary = probe.Summary();
        Console.WriteLine(summary);
        File.AppendAllText(Path.Combine(AppContext.BaseDirectory, "window-frames.txt"), summary + Environment.NewLine);
    }
}
