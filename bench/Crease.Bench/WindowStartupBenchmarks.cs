using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Crease.Bench;

/// <summary>
/// Start-up to the first drawn frame, as whole child processes under the current display: the
/// game's window (`crease --frames 1`) against a blank MonoGame window that also draws one frame.
/// Both times include leaving again (for the game: the quit path's save). Needs DISPLAY.
/// </summary>
[Config(typeof(WindowJobConfig))]
public class WindowStartupBenchmarks
{
    private string folder = "";
    private string blankWindow = "";

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("the window benchmarks need a display: run them under Xvfb with DISPLAY set");
        }

        folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        blankWindow = BlankWindowProgram.Build(Path.Combine(folder, "blank"));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void BlankMonoGameWindow() => RunToExit(blankWindow);

    [Benchmark]
    public void CreaseWindowFirstFrame() =>
        RunToExit(Path.Combine(AppContext.BaseDirectory, "crease.dll"), "--frames", "1", "--host", "detached", "--data-dir", Path.Combine(folder, "data"));

    private static void RunToExit(string assembly, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(assembly);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(assembly)} exited with {process.ExitCode}");
        }
    }
}
