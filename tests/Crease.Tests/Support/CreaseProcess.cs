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

    /// <param name="limit">How long the run may take before it is killed and counted a hang; 60 s unless given.</param>
    public static Result Run(ProcessStartInfo info, string? stdin = null, TimeSpan? limit = null)
    {
        var allowed = limit ?? TimeSpan.FromSeconds(60);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (stdin is not null)
        {
            process.StandardInput.Write(stdin);
        }

        process.StandardInput.Close();
        if (!process.WaitForExit(allowed))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"crease did not finish within {allowed.TotalSeconds} s");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
