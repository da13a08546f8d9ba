using System.Diagnostics;
using System.Globalization;

namespace Crease.Bench;

/// <summary>
/// What the window costs the machine, Crease against the blank MonoGame window in the same run:
/// start-up to the first frame (wall, CPU, peak memory; each program a fresh child process, median
/// of <c>runs</c>) and the CPU of a window left idle for 10 s on the splash, the home screen and a
/// level waiting for a tap (the real `crease`, brought there by a script with a stored record).
/// Printed as a table and written to cost.txt. Needs DISPLAY.
/// </summary>
public static class CostReport
{
    private const double IdleSeconds = 10;
    private const string ReturningPlayer = """{"strings":{"Data":"{\"gameLoop\":1}"},"ints":{},"floats":{}}""";
    private const string ToHome = "wait 1.6\nclick startButton\nwait 1.2\n";

    public static void Run(int runs)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("the cost report needs a display: run it under Xvfb with DISPLAY set");
        }

        var folder = Path.Combine(Path.GetTempPath(), "crease-cost-" + Guid.NewGuid().ToString("N"));
        try
        {
            var blank = StartupPrograms.BuildBlankWindow(Path.Combine(folder, "blank"), shipped: false);
            var game = StartupPrograms.BuildGameWindow(Path.Combine(folder, "game"), shipped: false);
            var idleBlank = IdleBlankWindow.Build(Path.Combine(folder, "idle-blank"));
            var crease = BuildCrease(Path.Combine(folder, "crease"));
            var rows = new List<string>();
            var blankStart = StartupSample.Median(runs, () => StartupSample.Measure(blank));
            var gameStart = StartupSample.Median(runs, () => StartupSample.Measure(game, Path.Combine(folder, "start-data-" + Guid.NewGuid().ToString("N"))));
            rows.Add(Row("start-up to first frame, wall (built, median)", gameStart.WallSeconds, blankStart.WallSeconds, "s"));
            rows.Add(Row("start-up CPU time (user+sys, median)", gameStart.CpuSeconds, blankStart.CpuSeconds, "s"));
            rows.Add(Row("peak memory to first frame (VmHWM, median)", gameStart.PeakMiB, blankStart.PeakMiB, "MiB"));
            var blankIdle = IdleSample.Measure(idleBlank, [], settleSeconds: 3, IdleSeconds);
            rows.Add(Row("CPU while a level waits for a tap (10 s)", IdleCrease(crease, folder, "level", ToHome + "click UImain/btn_StartGame\nwait 0.5\nexpect-log 按下了开始\nwait 0.5\n", 7), blankIdle, "cores"));
            rows.Add(Row("CPU on the home screen (10 s)", IdleCrease(crease, folder, "home", ToHome, 6), blankIdle, "cores"));
            rows.Add(Row("CPU while the splash waits (10 s)", IdleCrease(crease, folder, "splash", "", 3), blankIdle, "cores"));
            var table = string.Join('\n', ["| figure | Crease | blank window | ratio |", "| --- | --- | --- | --- |", .. rows]);
            Console.WriteLine(table);
            File.WriteAllText("cost.txt", table + "\n");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double IdleCrease(string crease, string folder, string name, string steps, double settleSeconds)
    {
        var data = Path.Combine(folder, "data-" + name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), ReturningPlayer);
        var script = Path.Combine(folder, name + ".script");
        // The script holds the screen well past the measured window; the process is ended from outside.
        File.WriteAllText(script, steps + "wait 600\n");
        return IdleSample.Measure(crease, ["--data-dir", data, "--script", script], settleSeconds, IdleSeconds);
    }

    private static string BuildCrease(string output)
    {
        var project = Path.Combine(StartupPrograms.RepositoryRoot(), "src", "Crease.Desktop", "Crease.Desktop.csproj");
        var info = new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "-o", output, "-nologo"]) { UseShellExecute = false, RedirectStandardOutput = true };
        using var build = Process.Start(info)!;
        var log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException("crease did not build:\n" + log);
        }

        return Path.Combine(output, "crease.dll");
    }

    private static string Row(string figure, double crease, double blank, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"| {figure} | {crease:0.000} {unit} | {blank:0.000} {unit} | {crease / blank:0.00} × |");
}
