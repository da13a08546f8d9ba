/*
 * Runs the built program as a child process on a data folder in a bad state and checks its exit
 * code, its output and what is left on disk. One test keeps a first run alive while a second tries
 * the same folder, then kills the first and starts a third. Another has Damage write a spoiled
 * prefs.json, runs five frames and reads the store back to see whether the player's 777 coins
 * survived. The last makes the folder read-only around the run. The tests share the Store text and
 * the folder in the data field, which xUnit makes anew for each test case.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>The real program on a data folder that another run holds, or whose store is damaged or cannot be changed.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    // A player four levels in with 777 coins.
    private const string Record =
        "{\\\"level\\\":4,\\\"gameLoop\\\":0,\\\"BGLockStatus\\\":[2,0,0,0,0],\\\"currentBGLock\\\":0,\\\"currentSelectBG\\\":0,\\\"money\\\":777,\\\"LevelAdd\\\":1,"
        + "\\\"specialLevelData\\\":[\\\"0_3_0_0_1_100_0\\\",\\\"1_13_0_0_2_1_0\\\",\\\"2_23_0_0_1_120_0\\\",\\\"3_25_0_0_1_170_0\\\",\\\"4_26_0_0_2_2_0\\\",\\\"5_27_0_0_2_3_0\\\","
        + "\\\"6_31_0_0_1_200_0\\\",\\\"7_32_0_0_1_230_0\\\",\\\"8_60_0_0_2_2_0\\\",\\\"9_70_0_0_1_250_0\\\",\\\"10_76_0_0_1_200_0\\\"],\\\"divData\\\":[]}";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Record sits here as a JSON string inside JSON, so its quotes are already written as \" in
    /// the text. The reading side therefore parses twice: the file first, then the value of Data.
    /// </summary>
    private const string Store = "{\"strings\":{\"Data\":\"" + Record + "\"},\"ints\":{},\"floats\":{\"volume\":0.5}}";

    private string Prefs => data.File("prefs.json");

    [Fact]
    public void ASecondRunOnOneFolderExitsWithSixTouchingNothingAndAKilledHolderLeavesNoLock()
    {
        File.WriteAllText(Prefs, Store);
        using var holder = Process.Start(CreaseProcess.StartInfo("--headless", "--data-dir", data.Path))!;
        try
        {
            // The output handler runs on another thread, so an event carries the news to the
            // waiting test.
            var started = new ManualResetEventSlim();
            holder.OutputDataReceived += (_, e) =>
            {
                // Data is null when the stream ends, hence the null-conditional call compared with
                // true.
                if (e.Data?.StartsWith("Load Level", StringComparison.Ordinal) == true)
                {
                    started.Set();
                }
            };
            // Both streams are drained, since a holder blocked on a full pipe would stop running.
            holder.BeginOutputReadLine();
            holder.BeginErrorReadLine();
            Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the first run did not start");
            // Taken only once the holder has begun its level, so the files it makes while starting
            // are already counted.
            var before = Snapshot();

            var second = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--frames", "5");

            Assert.Equal(6, second.ExitCode);
            Assert.Equal($"crease: another running game is using the data folder {data.Path}", second.Stderr.TrimEnd());
            Assert.Equal("", second.Stdout);
            Assert.Equal(before, Snapshot());
        }
        finally
        {
            // SIGKILL: the holder gets no chance to let go of anything.
            holder.Kill();
            // The process must be gone before the next run starts, or that run could still meet
            // the holder.
            holder.WaitForExit();
        }

        var next = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--frames", "5");
        Assert.Equal(0, next.ExitCode);
        Assert.Equal("", next.Stderr);
    }

    /// <summary>
    /// Each name is both the test case's label and the key Damage switches on. The last one has no
    /// case of its own and falls to the default, as would a new name added here without a case.
    /// </summary>
    public static TheoryData<string> DamagedStores =>
        ["a pipe", "a folder", "a file over 16 MiB", "a byte-order mark", "a number past single precision", "a byte that is not UTF-8 in another text"];

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void ADamagedStoreNeitherStopsTheRunNorLosesTheRecord(string damage)
    {
        var keepsRecord = Damage(damage);

        var run = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--frames", "5");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
        // Parsing the raw bytes also shows that prefs.json is a regular file again, and without a
        // byte-order mark, which this overload does not accept.
        using var stored = JsonDocument.Parse(File.ReadAllBytes(Prefs));
        var strings = stored.RootElement.GetProperty("strings");
        // 777 comes from Record; 0 is the money of a fresh record, expected where the damage left
        // nothing to recover.
        Assert.Equal(keepsRecord ? 777 : 0, JsonDocument.Parse(strings.GetProperty("Data").GetString()!).RootElement.GetProperty("money").GetInt32());
        Assert.False(stored.RootElement.GetProperty("floats").TryGetProperty("far", out _));
        var warnings = run.Stdout.Split('\n').Count(line => line.StartsWith("[warning] preferences file", StringComparison.Ordinal));
        // A byte-order mark is read past in silence; each other damage gives exactly one warning.
        Assert.Equal(damage == "a byte-order mark" ? 0 : 1, warnings);
    }

    [Fact]
    public void AnUnreadableStoreInAFolderThatRefusesChangesIsOneWarningAndTheRunGoesOn()
    {
        File.WriteAllText(Prefs, "not a store");
        // The log is made beforehand because a folder that refuses changes would not let the run
        // create it.
        File.WriteAllText(data.File("crease.log"), "");
        CreaseProcess.Result run;
        using (new ReadOnlyFolder(data.Path))
        {
            run = CreaseProcess.Run(null, "--headless", "--data-dir", data.Path, "--frames", "30");
        }

        // Saving cannot work there; how a failed save ends the run is not this test's matter.
        Assert.True(run.ExitCode is 0 or 7, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.Single(run.Stdout.Split('\n'), line => line.Contains("cannot be kept aside", StringComparison.Ordinal));
        Assert.Contains("Load Level", run.Stdout);
        // The unreadable store must still hold its old text, as it could be neither moved nor
        // replaced.
        Assert.Equal("not a store", File.ReadAllText(Prefs));
    }

    /// <summary>Puts the damage in place of the store; true when the player's record is still in it to be kept.</summary>
    private bool Damage(string damage)
    {
        var store = Store;
        switch (damage)
        {
            case "a pipe":
                NamedPipe.Make(Prefs);
                return false;
            case "a folder":
                Directory.CreateDirectory(Prefs);
                return false;
            case "a file over 16 MiB":
                using (var big = File.Create(Prefs))
                {
                    // Sets the length without writing content: 17 MiB is 17,825,792 bytes, past
                    // the 16,777,216 of 16 MiB.
                    big.SetLength(17L * 1024 * 1024);
                }

                return false;
            case "a byte-order mark":
                File.WriteAllBytes(Prefs, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(store)]);
                return true;
            case "a number past single precision":
                // 1e39 is valid JSON and fits a double, but single precision ends near 3.4e38.
                // Only this entry should be lost.
                File.WriteAllText(Prefs, store.Replace("\"volume\":0.5", "\"volume\":0.5,\"far\":1e39", StringComparison.Ordinal));
                return true;
            default:
                // Splits just before the Data key, so the bad entry lands ahead of the record:
                // {"strings":{"note":"a?b","Data":... with the byte 0xFF at the question mark.
                // That byte never occurs in UTF-8, and a C# string cannot carry it to the file, so
                // the parts are joined as bytes.
                var (head, tail) = (store[..store.IndexOf("\"Data\"", StringComparison.Ordinal)], store[store.IndexOf("\"Data\"", StringComparison.Ordinal)..]);
                File.WriteAllBytes(Prefs, [.. Encoding.UTF8.GetBytes(head + "\"note\":\"a"), 0xFF, .. Encoding.UTF8.GetBytes("b\"," + tail)]);
                return true;
        }
    }

    /// <summary>The folder's names and the store's bytes; the holder goes on writing its log, and its lock file cannot be read.</summary>
    private string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal))
        + "\n" + Convert.ToHexString(File.ReadAllBytes(Prefs));
}
