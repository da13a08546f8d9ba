/*
 * Opens preference stores on damaged or unusual files and checks what is read, what is logged and
 * what is left on disk. A test usually puts something at PrefsPath, opens a PreferenceStore on the
 * folder and reads its values, then saves and opens a second store to see what was written.
 * Whatever cannot be read in full should end up at the Aside path, with a warning in the shared
 * log. Other tests cover folders that refuse changes, numbers that JSON cannot hold and stores
 * that save at the same time.
 */
using System.Text;
using System.Text.Json;
using Crease.Platform.Logging;
using Crease.Platform.Storage;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Storage;

/// <summary>Preference files that are partly bad, not files at all, too big, or in a folder that refuses changes: nothing the player had is lost, nothing hangs.</summary>
public sealed class PreferenceFileDamageTests : IDisposable
{
    /// <summary>
    /// A fixed time passed to the store makes the name of the file set aside predictable, as its
    /// suffix is built from the date and time to the second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 15, 4, 5);

    private readonly TempFolder folder = new();
    /// <summary>
    /// Collects the lines of every store a test opens, so a count of one also shows that later
    /// stores logged nothing.
    /// </summary>
    private readonly MemoryLogSink lines = new();
    private readonly DebugLog log = new();

    public PreferenceFileDamageTests() => log.AddSink(lines);

    private string PrefsPath => folder.File(PreferenceStore.FileName);

    private string Aside => PrefsPath + ".corrupt-20261223-150405";

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Texts are encoded as UTF-8 and byte arrays are taken as they are, which lets a test put
    /// invalid bytes in the middle of JSON. A part of any other type fails the cast.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(part => part is string text ? Encoding.UTF8.GetBytes(text) : (byte[])part).ToArray();

    // The good entries around the bad one: progress, a count and a setting.
    private static byte[] Around(string section, params object[] bad) =>
        Bytes([$"{{\"strings\":{{\"Data\":\"progress\"}},\"ints\":{{\"days\":4}},\"floats\":{{\"volume\":0.5}},\"{section}\":{{", .. bad, "}}"]);

    /// <summary>
    /// The bad entry comes in a second section with a name already used, such as a second "ints"
    /// after the one with "days". The store therefore has to merge both, or the good entry would be
    /// lost. On the limits: 4294967296 is 2 to the power of 32, 1e39 is above the largest float of
    /// about 3.4e38, 0xFF never occurs in UTF-8, and 0xC3 needs a continuation byte that 0x28 is
    /// not.
    /// </summary>
    public static TheoryData<string, byte[]> BadEntries => new()
    {
        { "a text where a number belongs", Around("ints", "\"bad\":\"text\"") },
        { "a fraction where a whole number belongs", Around("ints", "\"bad\":1.5") },
        { "a whole number past 32 bits", Around("ints", "\"bad\":4294967296") },
        { "a number past single precision", Around("floats", "\"bad\":1e39") },
        { "an object where a text belongs", Around("strings", "\"bad\":{\"x\":1}") },
        { "a byte that is not UTF-8 in a text", Around("strings", "\"bad\":\"a", new byte[] { 0xFF }, "b\"") },
        { "a byte that is not UTF-8 in a name", Around("strings", "\"b", new byte[] { 0xC3, 0x28 }, "d\":\"x\"") },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryIsLeftOutAloneAndTheFileIsCopiedAside(string why, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = new PreferenceStore(folder.Path, log, Now);

        Assert.Equal("progress", store.GetString("Data"));
        Assert.Equal(4, store.GetInt("days"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.False(store.HasKey("bad"), why);
        var line = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("1 entries", line.Message);
        Assert.Contains(Aside, line.Message);
        // The damaged file is copied and not moved, so until the next save it is also still in its
        // place, byte for byte.
        Assert.Equal(content, File.ReadAllBytes(Aside));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath));

        // The next save writes the good entries only, and the file reads cleanly from then on.
        store.Save();
        var again = new PreferenceStore(folder.Path, log, Now);
        Assert.Single(lines.Lines);
        Assert.Equal("progress", again.GetString("Data"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        File.WriteAllBytes(PrefsPath, Bytes(new byte[] { 0xEF, 0xBB, 0xBF }, "{\"strings\":{\"Data\":\"progress\"},\"floats\":{\"volume\":0.5}}"));

        var store = new PreferenceStore(folder.Path, log, Now);

        Assert.Equal("progress", store.GetString("Data"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Empty(lines.Lines);
        // Only the preference file itself is there, so nothing was set aside.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void TwoSetAsidesInOneSecondKeepBothFiles()
    {
        File.WriteAllText(PrefsPath, "first broken");
        _ = new PreferenceStore(folder.Path, log, Now);
        File.WriteAllText(PrefsPath, "second broken");
        // The time is the same as for the first store, so the name is already taken and the second
        // file gets "-2" added instead of replacing the first.
        _ = new PreferenceStore(folder.Path, log, Now);

        Assert.Equal("first broken", File.ReadAllText(Aside));
        Assert.Equal("second broken", File.ReadAllText(Aside + "-2"));
        Assert.Contains(Aside + "-2", lines.Lines[1].Message);
    }

    public static TheoryData<string> Refused => ["a pipe", "a link to a pipe", "a folder", "a file over the size limit"];

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task WhatIsNoStoreFileIsSetAsideUnreadWithoutBlockingOrAllocating(string kind)
    {
        switch (kind)
        {
            case "a pipe":
                NamedPipe.Make(PrefsPath);
                break;
            case "a link to a pipe":
                NamedPipe.Make(folder.File("pipe"));
                File.CreateSymbolicLink(PrefsPath, folder.File("pipe"));
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(PrefsPath, "inside"));
                break;
            default:
                using (var big = File.Create(PrefsPath))
                {
                    // Sparse: the disk holds none of it, but reading it whole would take 17 MiB.
                    big.SetLength(17L * 1024 * 1024);
                }

                break;
        }

        // Opening a pipe with no writer never returns: the store must not open it.
        var opening = Task.Run(() =>
        {
            // The counter belongs to the current thread, so it is read inside the task, on the
            // thread that opens the store.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var store = new PreferenceStore(folder.Path, log, Now);
            return (store, GC.GetAllocatedBytesForCurrentThread() - before);
        });
        // If the store blocks, the delay wins after ten seconds and the test fails instead of
        // hanging.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))) == opening, $"opening a store that is {kind} did not return");
        var (store, allocated) = await opening;

        // A limit of 1 MiB is far below the 17 MiB of the big file, so reading that file whole
        // would break it.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated for {kind}");
        Assert.False(store.HasKey("Data"));
        Assert.Contains(Aside, Assert.Single(lines.Lines).Message);
        // What was set aside keeps its kind, so for the folder only the directory check can be
        // true.
        Assert.True(File.Exists(Aside) || Directory.Exists(Aside), kind);
        // With the obstacle moved away the path is free, and the store saves and loads as usual.
        store.SetString("Data", "new");
        store.Save();
        Assert.Equal("new", new PreferenceStore(folder.Path, log, Now).GetString("Data"));
    }

    /// <summary>
    /// The content of the file, then the progress that can still be read from it: none if the file
    /// is not JSON at all, all of it if just one other entry is bad.
    /// </summary>
    public static TheoryData<string, string?> InAReadOnlyFolder => new()
    {
        { "not JSON", null },
        { "{\"strings\":{\"Data\":\"progress\"},\"floats\":{\"bad\":1e39}}", "progress" },
    };

    [Theory]
    [MemberData(nameof(InAReadOnlyFolder))]
    public void ADamagedStoreInAReadOnlyFolderRunsInMemoryAndIsNotWrittenOver(string content, string? kept)
    {
        File.WriteAllText(PrefsPath, content);
        PreferenceStore store;
        using (new ReadOnlyFolder(folder.Path))
        {
            store = new PreferenceStore(folder.Path, log, Now);
            Assert.Contains("cannot be kept aside", Assert.Single(lines.Lines).Message);
            Assert.Equal(kept ?? "", store.GetString("Data"));
            store.SetString("Data", "newer");
            // The save must fail visibly, since writing would destroy the only copy of the damaged
            // file. The new value stays in memory for the later save.
            var failure = Record.Exception(store.Save);
            Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        }

        // Once the folder takes changes again, the file as found is kept aside before the first write.
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        store.Save();
        Assert.Equal(content, File.ReadAllText(Aside));
        Assert.Equal("newer", new PreferenceStore(folder.Path, log, Now).GetString("Data"));
    }

    [Fact]
    public void AFileThatCouldNotBeKeptAsideAndIsGoneSinceNoLongerStopsSaves()
    {
        File.WriteAllText(PrefsPath, "not JSON");
        PreferenceStore store;
        using (new ReadOnlyFolder(folder.Path))
        {
            store = new PreferenceStore(folder.Path, log, Now);
        }

        // The store still remembers a file it could not keep aside. With that file gone there is
        // nothing left to protect, so the save must go through and create no copy.
        File.Delete(PrefsPath);
        store.SetString("Data", "newer");
        store.Save();

        Assert.Equal("newer", new PreferenceStore(folder.Path, log, Now).GetString("Data"));
        Assert.False(File.Exists(Aside));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void ANumberThatIsNotFiniteIsRefusedAndTheOldValueKept(float value)
    {
        var store = new PreferenceStore(folder.Path, log, Now);
        store.SetFloat("x", 2f);

        // JSON has no way to write infinity or NaN as a number, so the store refuses the value
        // when it is set, and the later save still works.
        store.SetFloat("x", value);

        Assert.Equal(2f, store.GetFloat("x"));
        Assert.Equal(LogLevel.Warning, Assert.Single(lines.Lines).Level);
        store.Save();
        Assert.Equal(2f, new PreferenceStore(folder.Path, log, Now).GetFloat("x"));
    }

    [Fact]
    public void SavesAtTheSameTimeNeverShareATemporaryFile()
    {
        // Two stores on one folder, as if two parts of a program had opened the same preferences.
        var stores = new[] { new PreferenceStore(folder.Path, log), new PreferenceStore(folder.Path, log) };
        stores[0].SetString("Data", "from the first");
        stores[1].SetString("Data", "from the second");

        // Runs 400 saves, two at a time, alternating between the stores. An exception in any save
        // comes out of Parallel.For and fails the test.
        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 2 }, i =>
        {
            var store = stores[i % 2];
            // Keeps two threads from saving the same store at once, so that only saves of
            // different stores overlap.
            lock (store)
            {
                store.Save();
            }
        });

        using var file = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        // Either store may have saved last, so both texts are accepted. What counts is that the
        // file is whole, valid JSON and no temporary file remains.
        Assert.StartsWith("from the", file.RootElement.GetProperty("strings").GetProperty("Data").GetString());
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
