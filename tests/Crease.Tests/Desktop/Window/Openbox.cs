using System.Diagnostics;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// A window manager on the test display for one test. Full screen is the window manager's to
/// grant: on bare Xvfb nobody answers the window's request, so the window keeps its size.
/// </summary>
internal sealed class Openbox : IDisposable
{
    private readonly Process process;

    /// <summary>
    /// Starts openbox and waits until it runs its start-up command, which it does once it manages
    /// the screen. Where a window manager already runs (a developer's desktop) openbox leaves at
    /// once and that one grants full screen instead.
    /// </summary>
    public Openbox()
    {
        var ready = Path.Combine(Path.GetTempPath(), "crease-openbox-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("--startup");
        info.ArgumentList.Add("touch " + ready);
        info.Environment["DISPLAY"] = TestDisplay.Name;
        process = Process.Start(info)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(ready) && !process.HasExited)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "openbox did not start on " + TestDisplay.Name);
            Thread.Sleep(50);
        }

        File.Delete(ready);
    }

    /// <summary>Ends it with SIGTERM, so it hands the focus back to the screen as it found it.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            using var kill = Process.Start("kill", $"-TERM {process.Id}");
            kill.WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                process.Kill();
            }
        }

        process.Dispose();
    }
}
