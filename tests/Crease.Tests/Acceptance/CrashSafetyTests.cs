using System.Diagnostics;
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>
/// The real program, killed with SIGKILL at random moments while it wins levels and saves. The
/// preference file must always parse and hold either the record from before the run or one the
/// run went on to write. Eight workers with their own data folders share the kills, so the test
/// stays under a minute (some 20 to 40 s here); the random delays are seeded per worker so a failure can be replayed.
/// </summary>
public sealed class CrashSafetyTests
{
    private const int Kills = 200;
    private const int Workers = 8;

    // Two wins from a fresh start, each one saving on the way; a run that starts on the third
    // level stops at its offer, which is fine: it saved before it got there.
    private const string Script = ScriptSteps.FirstWin + """
        click UISettleNotUnlock/btn_GetAward
        wait 1
        solve
        wait 2
        click UISettleNotUnlock/btn_GetAward
        wait 1
        quit

        """;

    [Fact]
    public void A_kill_at_any_moment_leaves_the_old_record_or_a_newer_one()
    {
        var outcomes = new Outcome[Workers];
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
            outcomes[worker] = Work(seed: 1000 + worker, kills: Kills / Workers));

        var total = new Outcome();
        foreach (var outcome in outcomes)
        {
            total.Kills += outcome.Kills;
            total.Advanced += outcome.Advanced;
            total.Unchanged += outcome.Unchanged;
        }

        Assert.Equal(Kills, total.Kills);

        // Both kinds of moment were hit: before the run's first save and after it had saved anew.
        Assert.True(total.Advanced > 0 && total.Unchanged > 0, $"advanced {total.Advanced}, unchanged {total.Unchanged}");
    }

    private static Outcome Work(int seed, int kills)
    {
        var random = new Random(seed);
        var outcome = new Outcome();
        using var data = new TempFolder();
        var prefs = data.File("prefs.json");
        var clock = Stopwatch.StartNew();
        Assert.False(KillAfter(TimeSpan.FromSeconds(60), data.Path), "a whole run did not end");
        var whole = clock.Elapsed;
        File.Delete(prefs);
        for (var attempt = 0; outcome.Kills < kills; attempt++)
        {
            Assert.True(attempt < kills * 10, $"worker {seed}: too many runs ended before their kill");
            var old = Read(prefs);
            if (old is { Level: >= 2 })
            {
                // The script only plays the first two levels; start the record over.
                File.Delete(prefs);
                old = null;
            }

            var oldBytes = File.Exists(prefs) ? File.ReadAllBytes(prefs) : null;
            // Start-up takes most of a run and the wins come at its end, so the moments are drawn
            // from the later part of a whole run as timed on this machine, under its present load.
            var delay = whole * (0.5 + 0.45 * random.NextDouble());
            var run = Stopwatch.StartNew();
            if (!KillAfter(delay, data.Path))
            {
                // The load eased and the run ended first: time the next moments by this shorter run.
                whole = run.Elapsed < whole ? run.Elapsed : whole;
                continue;
            }

            outcome.Kills++;
            var context = $"worker {seed}, kill {outcome.Kills} after {delay.TotalMilliseconds} ms";
            Assert.Empty(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
            if (!File.Exists(prefs))
            {
                Assert.True(oldBytes is null, $"{context}: the preference file vanished");
                outcome.Unchanged++;
                continue;
            }

            var now = Read(prefs) ?? throw new InvalidOperationException($"{context}: no record");
            if (oldBytes is not null && File.ReadAllBytes(prefs).AsSpan().SequenceEqual(oldBytes))
            {
                outcome.Unchanged++;
                continue;
            }

            // A newer record: progress and coins only ever grow in this script.
            if (old is not null)
            {
                Assert.True(now.Level >= old.Level && now.Money >= old.Money, $"{context}: {old} became {now}");
            }

            if (now.Level > (old?.Level ?? 0) || now.Money > (old?.Money ?? 0))
            {
                outcome.Advanced++;
            }
            else
            {
                outcome.Unchanged++;
            }
        }

        return outcome;
    }

    /// <summary>Starts a run, kills it after <paramref name="delay"/>; false when it had already ended.</summary>
    private static bool KillAfter(TimeSpan delay, string dataFolder)
    {
        var info = CreaseProcess.StartInfo("--headless", "--data-dir", dataFolder, "--script", "-");
        using var process = Process.Start(info)!;

        // The run's output is not needed, but its pipes must keep draining.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Write(Script);
        process.StandardInput.Close();
        if (process.WaitForExit(delay))
        {
            return false;
        }

        try
        {
            // SIGKILL on Linux: no quit path, no flushing, the process is gone mid-step.
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            return false;
        }

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), "a killed run did not go away");
        return process.ExitCode == 128 + 9;
    }

    /// <summary>The stored record, or null when there is no file; throws when the file or record does not parse.</summary>
    private static Record? Read(string prefs)
    {
        if (!File.Exists(prefs))
        {
            return null;
        }

        using var file = JsonDocument.Parse(File.ReadAllBytes(prefs));
        if (!file.RootElement.GetProperty("strings").TryGetProperty("Data", out var data))
        {
            return new Record(0, 0);
        }

        using var record = JsonDocument.Parse(data.GetString()!);
        var root = record.RootElement;
        Assert.Equal(JsonValueKind.Array, root.GetProperty("BGLockStatus").ValueKind);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("specialLevelData").ValueKind);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("divData").ValueKind);
        return new Record(root.GetProperty("level").GetInt32(), root.GetProperty("money").GetInt32());
    }

    private sealed record Record(int Level, int Money);

    private sealed class Outcome
    {
        public int Kills { get; set; }

        public int Advanced { get; set; }

        public int Unchanged { get; set; }
    }
}
