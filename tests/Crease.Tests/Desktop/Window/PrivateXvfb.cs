using System.Diagnostics;

namespace Crease.Tests.Desktop.Window;

/// <summary>An X server of one test's own, on a free display number it picks itself, for a test that ends it.</summary>
internal sealed class PrivateXvfb : IDisposable
{
    private readonly Process server;

    /// <param name="screen">The screen's size and depth, as Xvfb's -screen takes it.</param>
    public PrivateXvfb(string screen = "1280x1024x24")
    {
        // -displayfd: the server takes the first free number and writes it once it accepts connections.
        var info = new ProcessStartInfo(TestDisplay.OnPath("Xvfb") ?? "Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        server = Process.Start(info)!;
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        Assert.True(number.Wait(TimeSpan.FromSeconds(10)) && number.Result is { Length: > 0 }, "Xvfb did not start");
        Name = ":" + number.Result!.Trim();
    }

    /// <summary>The display, as DISPLAY names it.</summary>
    public string Name { get; }

    /// <summary>Ends the server, as a crashed or stopped X server ends: every client loses its connection.</summary>
    public void Stop()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
    }

    /// <summary>Ends the server as asked to (it removes its lock and socket files), or kills it if it will not end.</summary>
    public void Dispose()
    {
        if (!server.HasExited)
        {
            using var terminate = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            terminate.WaitForExit();
            if (!server.WaitForExit(5000))
            {
                Stop();
            }
        }

        server.Dispose();
    }
}
