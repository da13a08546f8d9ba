using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Crease.Bench;

/// <summary>
/// Start-up to the first drawn frame, each run a fresh child process under the current display:
/// the game's window host (launch, level, first frame of the world) against a blank MonoGame
/// window of the same size. An invocation ends when the child reports its first frame drawn;
/// its exit is waited for outside the measurement. Both programs are timed twice: built (the JIT
/// compiles as they start, as `dotnet run` starts the game) and shipped (published for this
/// runtime, compiled ahead of time). Needs DISPLAY.
/// </summary>
[Config(typeof(WindowJobConfig))]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class WindowStartupBenchmarks
{
    private const string Built = "built";
    private const string Shipped = "shipped";
    private string folder = "";
    private string blankWindow = "";
    private string gameWindow = "";
    private string shippedBlankWindow = "";
    private string shippedGameWindow = "";
    private Process? running;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("the window benchmarks need a display: run them under Xvfb with DISPLAY set");
        }

        folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        blankWindow = StartupPrograms.BuildBlankWindow(Path.Combine(folder, "blank"), shipped: false);
        gameWindow = StartupPrograms.BuildGameWindow(Path.Combine(folder, "game"), shipped: false);
        shippedBlankWindow = StartupPrograms.BuildBlankWindow(Path.Combine(folder, "shipped-blank"), shipped: true);
        shippedGameWindow = StartupPrograms.BuildGameWindow(Path.Combine(folder, "shipped-game"), shipped: true);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Built)]
    public void BlankMonoGameWindow() => StartUntilFirstFrame(blankWindow);

    [Benchmark]
    [BenchmarkCategory(Built)]
    public void CreaseWindow() => StartUntilFirstFrame(gameWindow, Path.Combine(folder, "data"));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Shipped)]
    public void ShippedBlankMonoGameWindow() => StartUntilFirstFrame(shippedBlankWindow);

    [Benchmark]
    [BenchmarkCategory(Shipped)]
    public void ShippedCreaseWindow() => StartUntilFirstFrame(shippedGameWindow, Path.Combine(folder, "shipped-data"));

    [IterationCleanup]
    public void WaitForExit()
    {
        if (running is null)
        {
            return;
        }

        running.StandardOutput.ReadToEnd();
        running.WaitForExit();
        var code = running.ExitCode;
        running.Dispose();
        running = null;
        if (code != 0)
        {
            throw new InvalidOperationException($"the program exited with {code}");
        }
    }

    private void StartUntilFirstFrame(string assembly, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(assembly);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        running = Process.Start(info)!;
        while (running.StandardOutput.ReadLine() is { } line)
        {
            if (line == StartupPrograms.Marker)
            {
                return;
            }
        }

        throw new InvalidOperationException($"{Path.GetFileName(assembly)} ended without drawing a frame");
    }
}
