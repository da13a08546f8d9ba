/*
 * Starts a program once under the time tool and joins two sources: a stopwatch read when the
 * marker line arrives, and the tool's own report on standard error after exit. Median repeats such
 * a start and condenses the samples into one.
 */
using System.Diagnostics;
using System.Globalization;

namespace Crease.Bench;

/// <summary>
/// One start of a program that exits after its first frame, under /usr/bin/time: wall to the
/// first-frame line, and CPU (user+sys) and peak resident memory of the whole process.
/// </summary>
internal sealed record StartupSample(double WallSeconds, double CpuSeconds, double PeakMiB)
{
    public static StartupSample Measure(string assembly, params string[] args)
    {
        // The format yields user seconds, system seconds and peak resident KiB, after a word that
        // makes the line recognisable.
        var info = new ProcessStartInfo("/usr/bin/time", ["-f", "cost %U %S %M", "dotnet", assembly, .. args])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        // Minus one means the marker has not been seen; only its first appearance sets the time.
        double wall = -1;
        // Reading goes on to the end of output, so the child can't block on a full pipe.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == StartupPrograms.Marker && wall < 0)
            {
                wall = clock.Elapsed.TotalSeconds;
            }
        }

        process.WaitForExit();
        // The program's own error output shares this stream, so the last matching line is taken.
        var report = errors.Result.Split('\n').LastOrDefault(l => l.StartsWith("cost ", StringComparison.Ordinal));
        if (wall < 0 || process.ExitCode != 0 || report is null)
        {
            throw new InvalidOperationException($"{Path.GetFileName(assembly)} did not draw its first frame and exit cleanly:\n{errors.Result}");
        }

        var parts = report.Split(' ');
        double Number(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        // For example, "cost 0.50 0.10 204800" gives 0.6 s of CPU and 200 MiB.
        return new StartupSample(wall, Number(1) + Number(2), Number(3) / 1024);
    }

    /// <summary>Each figure's median over <paramref name="runs"/> fresh starts.</summary>
    public static StartupSample Median(int runs, Func<StartupSample> measure)
    {
        var samples = Enumerable.Range(0, runs).Select(_ => measure()).ToList();
        // An even count takes the upper middle value: of 10 runs, index 5, the sixth smallest.
        // Zero runs throw here. Each figure is sorted separately, so the three may come from
        // different starts.
        static double Mid(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
        return new StartupSample(Mid(samples.Select(s => s.WallSeconds)), Mid(samples.Select(s => s.CpuSeconds)), Mid(samples.Select(s => s.PeakMiB)));
    }
}
