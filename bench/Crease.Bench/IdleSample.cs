using System.Diagnostics;
using System.Globalization;

namespace Crease.Bench;

/// <summary>
/// CPU of a child process left alone: started, given time to settle on its screen, then its
/// user+sys ticks read from /proc before and after the measured window, as cores.
/// </summary>
internal static class IdleSample
{
    private const double TicksPerSecond = 100;

    public static double Measure(string assembly, string[] args, double settleSeconds, double seconds)
    {
        var info = new ProcessStartInfo("dotnet", [assembly, .. args]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["CREASE_LOG_BASE_URL"] = "http://127.0.0.1:9";
        using var process = Process.Start(info)!;
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
            var before = Ticks(process.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var used = Ticks(process.Id) - before;
            if (process.HasExited)
            {
                // A script that failed to reach its screen ends the program: no figure then.
                throw new InvalidOperationException($"{Path.GetFileName(assembly)} ended before the idle window closed:\n{errors}");
            }

            return used / TicksPerSecond / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static long Ticks(int id)
    {
        var stat = File.ReadAllText($"/proc/{id}/stat");
        // The command name may hold spaces; the fields after it are plain numbers.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
