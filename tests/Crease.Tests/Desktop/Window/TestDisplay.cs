using System.Diagnostics;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The X display window runs use: the one in DISPLAY, or else a private Xvfb started on the
/// first free display number and stopped when the test run ends.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<string> Started = new(StartXvfb);

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || XvfbPath() is not null
            ? null
            : "no display: DISPLAY is not set and Xvfb is not installed";

    /// <summary>The display to give a child process, starting Xvfb on first use when DISPLAY is unset.</summary>
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : Started.Value;

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static string? XvfbPath() => OnPath("Xvfb");

    private static string StartXvfb()
    {
        var xvfb = XvfbPath() ?? throw new InvalidOperationException("Xvfb is not installed");
        for (var number = 120; number < 160; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            {
                info.ArgumentList.Add(arg);
            }

            var server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(server);
                    return $":{number}";
                }

                Thread.Sleep(50);
            }

            Stop(server);
        }

        throw new InvalidOperationException("Xvfb did not start on any display from :120 to :159");
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }
}
