/*
 * Runs the program without a window and judges it from outside: exit code, standard output and
 * error, the log file and the saved prefs.json. Most tests let CreaseProcess.Run carry a run to
 * its end; the signal and terminal tests start the process themselves, wait for output that shows
 * the game is up, and only then disturb it. Pairs decodes the report lines the program prints, and
 * Strings reads the saved store, so it is called once the save is expected to be on disk. Each
 * test case has its own data folder.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Web;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>The real program, run headless as a child process.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence, so order counts as well as presence. The data pair comes last, which
    /// is why the tests read its value with [^1].
    /// </summary>
    private static readonly string[] PairOrder =
        ["version", "APIVersion", "fingerprintId", "createdAt", "loginDays", "channel", "appid", "engine", "platform", "cversion", "playerId", "event", "data"];

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Splits on the raw &amp; and = before decoding, so an encoded separator inside a value does
    /// no harm. Each part needs an equals sign, or kv[1] fails; callers therefore pick out report
    /// lines by their path first.
    /// </summary>
    private static (string Key, string Value)[] Pairs(string requestLine)
    {
        var query = requestLine[(requestLine.IndexOf('?') + 1)..];
        return query.Split('&').Select(p => p.Split('=')).Select(kv => (HttpUtility.UrlDecode(kv[0]), HttpUtility.UrlDecode(kv[1]))).ToArray();
    }

    /// <summary>
    /// Reads the file anew on each call, so a second run's store is seen without any reset.
    /// </summary>
    private JsonElement Strings() => JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");

    [Fact]
    public void AShortRunReportsStartAndEndAndSavesTheDefaultRecord()
    {
        // The first argument is fed to the program's standard input, from which "--script -" takes
        // the script.
        var result = CreaseProcess.Run("wait 2\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.Equal(0, result.ExitCode);
        var lines = result.Stdout.Split('\n', StringSplitOptions.TrimEntries);
        // The path is tested before Pairs, which would throw on an ordinary log line without an
        // equals sign.
        var init = Array.FindIndex(lines, l => l.Contains("/logstores/log1-logstore/track?") && Pairs(l).Contains(("event", "GameInit")));
        var time = Array.FindIndex(lines, l => l.Contains("/logstores/log1-logstore/track?") && Pairs(l).Contains(("event", "Game_Time")));
        var quit = Array.IndexOf(lines, "退出游戏");
        // A line not found has index -1, so this one chain also fails when any of the three is
        // missing.
        Assert.True(init >= 0 && init < time && time < quit, result.Stdout);
        Assert.Equal(PairOrder, Pairs(lines[init]).Select(p => p.Key));
        Assert.Equal("", Pairs(lines[init])[^1].Value);
        // The end report carries the seconds played, here the script's 2, compared to two
        // decimals.
        Assert.Equal(2f, float.Parse(Pairs(lines[time])[^1].Value, System.Globalization.CultureInfo.InvariantCulture), 2);
        // Checked on the raw text, since Pairs has already decoded it: each character of the key
        // is percent-encoded in lower-case hex, so "version" begins %76%65.
        Assert.Matches("^(%[0-9a-f]{2})+=(%[0-9a-f]{2})*$", lines[init][(lines[init].IndexOf('?') + 1)..].Split('&')[0]);

        var strings = Strings();
        // The record is compared as text, so field order and spacing are part of what is checked.
        Assert.Equal(
            "{\"level\":0,\"gameLoop\":0,\"BGLockStatus\":[2,0,0,0,0],\"currentBGLock\":0,\"currentSelectBG\":0,\"money\":0,\"LevelAdd\":1,\"specialLevelData\":[\"0_3_0_0_1_100_0\",\"1_13_0_0_2_1_0\",\"2_23_0_0_1_120_0\",\"3_25_0_0_1_170_0\",\"4_26_0_0_2_2_0\",\"5_27_0_0_2_3_0\",\"6_31_0_0_1_200_0\",\"7_32_0_0_1_230_0\",\"8_60_0_0_2_2_0\",\"9_70_0_0_1_250_0\",\"10_76_0_0_1_200_0\"],\"divData\":[]}",
            strings.GetProperty("Data").GetString());
        var pid = strings.GetProperty("PID_KEY").GetString();
        var createdAt = strings.GetProperty("FIRST_LOGIN_DATE").GetString();

        // A second run on the same folder must keep the player id and first login date and send
        // those same values in its reports.
        var second = CreaseProcess.Run("wait 0.5\n", "--headless", "--data-dir", data.Path, "--script", "-");
        Assert.Equal(0, second.ExitCode);
        Assert.Equal(pid, Strings().GetProperty("PID_KEY").GetString());
        Assert.Equal(createdAt, Strings().GetProperty("FIRST_LOGIN_DATE").GetString());
        Assert.Contains("我保存了", second.Stdout);
        var report = second.Stdout.Split('\n').First(l => l.Contains("/logstores/"));
        Assert.Contains(("playerId", pid!), Pairs(report));
        Assert.Contains(("createdAt", createdAt!), Pairs(report));
    }

    [Theory]
    [InlineData("frames 2\nexpect-log no such line\n", 1, "script line 2: expect-log")]
    [InlineData("frames 2\nclick UImain/btn_Nowhere\n", 1, "script line 2: click: no object matches")]
    [InlineData("wait two\n", 1, "script line 1: wait: 'two' is not a valid seconds")]
    public void ScriptFailuresExitWithStatusOneAndTheLine(string script, int status, string stderr)
    {
        var result = CreaseProcess.Run(script, "--headless", "--data-dir", data.Path, "--script", "-");
        Assert.Equal(status, result.ExitCode);
        Assert.Contains(stderr, result.Stderr);
        // Three spaces and "at" begin a .NET stack trace line, so this shows the failure was
        // reported and not left to crash the program.
        Assert.DoesNotContain("   at ", result.Stderr);
    }

    [Fact]
    public void ARunThatStartedStillSavesWhenItsScriptFails()
    {
        // The three frames get the game running before the failing line, so there is a record to
        // save.
        var result = CreaseProcess.Run("frames 3\nexpect-log nothing like this\n", "--headless", "--data-dir", data.Path, "--script", "-");
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("退出游戏", result.Stdout);
        Assert.True(Strings().TryGetProperty("Data", out _));
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--host phone")]
    [InlineData("--nonsense")]
    [InlineData("--language EN")]
    public void BadArgumentsExitWithStatusTwoAndTheUsage(string args)
    {
        // The split makes an option and its value separate arguments, as a shell would pass them.
        var result = CreaseProcess.Run(null, ["--data-dir", data.Path, .. args.Split(' ')]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage: crease", result.Stderr);
    }

    [Fact]
    public void MissingContentNamesTheFile()
    {
        // Made inside the data folder, so it is removed along with it.
        var empty = Path.Combine(data.Path, "no-content");
        Directory.CreateDirectory(empty);
        var result = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--content", empty, "--frames", "1");
        Assert.Equal(4, result.ExitCode);
        Assert.Contains(Path.Combine(empty, "settings.json"), result.Stderr);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
    }

    [Fact]
    public void FramesLimitEndsTheRunThroughTheQuitPath()
    {
        var result = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--frames", "5", "--host", "detached");
        Assert.Equal(0, result.ExitCode);

        // A report still in flight may finish its line after the quit path has run.
        Assert.Contains("退出游戏", result.Stdout);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void AQuitSignalRunsTheQuitPathAndSaves(string signal)
    {
        // A program started with SIGINT ignored (a background job of a script, nohup) keeps
        // ignoring it, as the runtime leaves it; the game is started as from a terminal instead,
        // whatever the test runner was started with. `env` execs the game in its own process.
        var info = CreaseProcess.StartInfo("--headless", "--data-dir", data.Path);
        // The command becomes: env --default-signal=INT, the former program, then its arguments.
        // The old file name has to be put in the list before FileName is overwritten.
        info.ArgumentList.Insert(0, "--default-signal=" + signal);
        info.ArgumentList.Insert(1, info.FileName);
        info.FileName = "env";
        using var process = Process.Start(info)!;
        var output = new System.Text.StringBuilder();
        var started = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            // The handler runs on another thread while the test reads the same builder.
            lock (output)
            {
                output.AppendLine(e.Data);
            }

            // A report line is the sign that the game has started; a signal sent earlier could end
            // the process before it can answer.
            if (e.Data?.Contains("/logstores/") == true)
            {
                started.Set();
            }
        };
        process.BeginOutputReadLine();
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the game did not start");

        Assert.Equal(0, Kill(process.Id, signal));
        var ended = process.WaitForExit(TimeSpan.FromSeconds(30));
        // A run that ignored the signal is killed here, otherwise the wait below would have no
        // end.
        if (!ended)
        {
            process.Kill();
        }

        // Unlike the timed wait, the overload without a time limit also waits until the redirected
        // output has been read to its end, so the text checked below is complete.
        process.WaitForExit();
        lock (output)
        {
            Assert.True(ended, $"SIG{signal} did not end the run within 30 s:\n{output}");
        }

        Assert.Equal(0, process.ExitCode);
        lock (output)
        {
            var text = output.ToString();
            var reason = text.IndexOf($"SIG{signal} received; quitting", StringComparison.Ordinal);
            // The reason must be logged before the quit path's own message; a missing quit message
            // gives -1 and fails too.
            Assert.True(reason >= 0 && reason < text.IndexOf("退出游戏", StringComparison.Ordinal), text);
        }

        Assert.True(Strings().TryGetProperty("Data", out _));
    }

    [Fact]
    public void AHungUpTerminalEndsTheRunThroughTheQuitPathThoughStandardOutputIsGone()
    {
        // The game's terminal (a pseudo-terminal `script` holds) goes away: the game gets SIGHUP,
        // and every write to standard output fails from then on.
        var command = string.Join(' ', CreaseProcess.StartInfo("--headless", "--data-dir", data.Path).ArgumentList.Prepend("dotnet").Select(a => "'" + a + "'"));
        var info = new ProcessStartInfo("script") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardInput = true };
        // The options make script quiet, flush its output and run the given command; /dev/null
        // takes the transcript. Each argument was put in quotes because script hands the command
        // to a shell as one string.
        foreach (var arg in new[] { "-qfec", command, "/dev/null" })
        {
            info.ArgumentList.Add(arg);
        }

        // Set here because only the argument list was taken from CreaseProcess.StartInfo, not its
        // environment.
        info.Environment["CREASE_LOG_BASE_URL"] = "http://127.0.0.1:9";
        using var terminal = Process.Start(info)!;
        // Keeps the pipe drained, so neither script nor the game blocks on writing; the text
        // itself is not used.
        _ = terminal.StandardOutput.ReadToEndAsync();
        var log = data.File("crease.log");
        try
        {
            // Existence is tested first, since opening a log that is not there yet would throw.
            // The log file is what the test follows, as standard output goes away with the
            // terminal.
            Assert.True(WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("Load Level")), "the game did not start");

            // Killing script closes its side of the pseudo-terminal, and that is what sends the
            // game SIGHUP.
            terminal.Kill();
            Assert.True(WaitUntil(() => ReadShared(log).Contains("退出游戏")), "the quit path did not run:\n" + ReadShared(log));
            Assert.Contains("SIGHUP received; quitting", ReadShared(log));
            Assert.True(Strings().TryGetProperty("Data", out _));
        }
        finally
        {
            EndGameRunningIn(data.Path);
        }
    }

    // The game under `script` is not the test's child: should it outlive its terminal, it is found by its data folder.
    private static void EndGameRunningIn(string dataDir)
    {
        // Folders in /proc with a number for a name are processes, and cmdline holds their
        // arguments. The try is inside the loop, so one process that vanishes does not stop the
        // search.
        foreach (var folder in Directory.GetDirectories("/proc"))
        {
            try
            {
                if (int.TryParse(Path.GetFileName(folder), out var pid) && File.ReadAllText(Path.Combine(folder, "cmdline")).Contains(dataDir, StringComparison.Ordinal))
                {
                    using var game = Process.GetProcessById(pid);
                    game.Kill();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                // Gone meanwhile, or not ours to read.
            }
        }
    }

    /// <summary>
    /// Tests the condition at once and then every 50 ms, giving up after 30 s. An exception from
    /// the condition is not caught here.
    /// </summary>
    private static bool WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }

    private static string ReadShared(string path)
    {
        // The game still has the log open for writing, so the reader must allow other writers;
        // File.ReadAllText would not.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Process.Kill cannot choose the signal, so the kill command sends it. The result is that
    /// command's exit code, 0 when the signal was sent.
    /// </summary>
    private static int Kill(int pid, string signal)
    {
        using var kill = Process.Start("kill", $"-{signal} {pid}");
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
