using System.Diagnostics;
using System.Text;

namespace Crease.Tests.Desktop.Window;

/// <summary>The program left running in its window until the test ends it (SIGTERM, or whatever the test does to the window).</summary>
internal sealed class RunningWindow : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private readonly ManualResetEventSlim started = new();

    /// <summary>Starts the program and waits until its level is loaded.</summary>
    public RunningWindow(ProcessStartInfo info)
    {
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
            }

            if (e.Data?.Contains("Load Level") == true)
            {
                started.Set();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the game did not start");
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>What the program wrote on standard error so far.</summary>
    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>Sends SIGTERM and returns the exit status.</summary>
    public int Terminate()
    {
        Signal("TERM");
        return WaitForExit();
    }

    /// <summary>Sends the signal named without its SIG prefix (TERM, HUP).</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", $"-{name} {process.Id}");
        kill.WaitForExit();
    }

    /// <summary>Waits until the program has ended and returns its exit status.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the window did not close");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
        started.Dispose();
    }
}
