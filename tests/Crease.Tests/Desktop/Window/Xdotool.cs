/*
 * Runs the xdotool command against the test display and returns its trimmed standard output,
 * failing the calling test when the tool exits with a non-zero code or outlasts twenty seconds.
 */
using System.Diagnostics;

namespace Crease.Tests.Desktop.Window;

/// <summary>Drives windows on the test display from outside, as a person at the desktop would.</summary>
internal static class Xdotool
{
    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = TestDisplay.Name;
        using var process = Process.Start(info)!;
        // Both pipes are drained while the tool runs; waiting for the exit first could leave it
        // blocked on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)), "xdotool " + string.Join(' ', args) + " did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result.Trim();
    }
}
