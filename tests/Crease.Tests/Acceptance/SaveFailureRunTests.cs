using System.Diagnostics;
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>
/// The real program on a data folder it cannot write (made so that it fails for root too): play goes
/// on through wins and dialogs, one warning says why, and the run ends with status 7 and one line
/// on standard error; once the folder is writable again the next run saves and ends well.
/// </summary>
public sealed class SaveFailureRunTests : IDisposable
{
    // Two wins with the settlement dialog between them: every screen change on the way saves.
    private const string Script = """
        wait 1.6
        click startButton
        wait 1.2
        click UImain/btn_StartGame
        wait 0.5
        solve
        wait 2
        click UISettleNotUnlock/btn_GetAward
        wait 1
        solve
        wait 1
        quit

        """;

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // A folder that refuses new names (read-only; immutable for root, whom permissions do not stop):
    // no temporary file can be made, so no save can be written, with or without a record stored.
    [Theory]
    [InlineData("new player")]
    [InlineData("returning player")]
    public void A_run_that_cannot_save_plays_on_warns_once_and_ends_with_status_7(string kind)
    {
        const string problem = "is denied";
        if (kind == "returning player")
        {
            File.WriteAllText(data.File("prefs.json"), "{\"strings\":{\"Data\":\"{\\\"gameLoop\\\":1,\\\"money\\\":777}\"}}");
        }

        using var readOnly = new ReadOnlyFolder(data.Path);
        var failed = CreaseProcess.Run(Script, "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(failed.ExitCode == 7, $"{kind}: exit {failed.ExitCode}\n{failed.Stderr}\n{failed.Stdout}");
        var lines = failed.Stdout.Split('\n');
        Assert.Equal(2, lines.Count(l => l == "顺序正确"));
        var warning = Assert.Single(lines, l => l.StartsWith("[warning] progress could not be saved", StringComparison.Ordinal));
        Assert.Contains(problem, warning);
        Assert.DoesNotContain(lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("退出游戏", lines);
        var stderr = Assert.Single(failed.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("crease: the last save failed (", stderr);
        Assert.Contains(problem, stderr);
        Assert.DoesNotContain("   at ", failed.Stdout + failed.Stderr);

        readOnly.Dispose();
        var saved = CreaseProcess.Run("frames 10\nquit\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(saved.ExitCode == 0, $"{kind}: exit {saved.ExitCode}\n{saved.Stderr}");
        Assert.Equal("", saved.Stderr);
        Assert.DoesNotContain("progress could not be saved", saved.Stdout);
        using var stored = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        var record = stored.RootElement.GetProperty("strings").GetProperty("Data").GetString()!;
        Assert.StartsWith("{\"level\":0,", record);
        if (kind == "returning player")
        {
            Assert.Contains("\"money\":777", record);
        }
    }

    [Theory]
    [InlineData("frame limit")]
    [InlineData("SIGTERM")]
    public void Every_ending_of_a_run_that_cannot_save_says_so_and_exits_7(string ending)
    {
        using var readOnly = new ReadOnlyFolder(data.Path);

        var result = ending == "frame limit"
            ? CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--frames", "30")
            : RunUntilTerminated();

        Assert.True(result.ExitCode == 7, $"{ending}: exit {result.ExitCode}\n{result.Stderr}");
        Assert.StartsWith("crease: the last save failed (", Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Single(result.Stdout.Split('\n'), l => l.StartsWith("[warning] progress could not be saved", StringComparison.Ordinal));
        Assert.Contains("退出游戏", result.Stdout);
    }

    // Headless without a script keeps real time until a signal ends it; the log cannot be written
    // to the folder, so the launch is read from standard output.
    private CreaseProcess.Result RunUntilTerminated()
    {
        using var process = new Process { StartInfo = CreaseProcess.StartInfo("--headless", "--data-dir", data.Path) };
        var stdout = new System.Text.StringBuilder();
        using var launched = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            lock (stdout)
            {
                stdout.AppendLine(e.Data);
            }

            if (e.Data?.Contains("初始金币为：", StringComparison.Ordinal) == true)
            {
                launched.Set();
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        var stderr = process.StandardError.ReadToEndAsync();
        launched.Wait(TimeSpan.FromSeconds(30));
        using (var kill = Process.Start("kill", $"-TERM {process.Id}")!)
        {
            kill.WaitForExit();
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("crease did not end on SIGTERM");
        }

        process.WaitForExit();
        lock (stdout)
        {
            return new CreaseProcess.Result(process.ExitCode, stdout.ToString(), stderr.Result);
        }
    }
}
