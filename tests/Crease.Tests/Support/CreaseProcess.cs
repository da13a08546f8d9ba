/*
 * Launches crease.dll through the dotnet host with all three standard streams redirected, then
 * hands back its exit code and captured output. StartInfo builds the launch settings, and a caller
 * may alter them before passing them to the second Run overload, while the first overload joins
 * both steps. A child still running after 60 seconds is killed and reported by exception.
 */
using System.Diagnostics;

namespace Crease.Tests.Support;

/// <summary>Runs the real `crease` program as a child process, the way a player or CI would.</summary>
public static class CreaseProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "crease.dll");

    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(ProgramPath);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // Keep every run on this machine: no log service is reachable from tests.
        info.Environment["CREASE_LOG_BASE_URL"] = "http://127.0.0.1:9";
        return info;
    }

    public static Result Run(string? stdin, params string[] args) => Run(StartInfo(args), stdin);

    public static Result Run(ProcessStartInfo info, string? stdin = null)
    {
        using var process = Process.Start(info)!;
        // Both reads start before any input is written, so a child that fills one output pipe is
        // not left blocked while this side waits.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (stdin is not null)
        {
            process.StandardInput.Write(stdin);
        }

        // Closing gives the child end-of-input, even when stdin is null.
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("crease did not finish within 60 s");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
