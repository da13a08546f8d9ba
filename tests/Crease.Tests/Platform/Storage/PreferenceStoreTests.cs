/*
 * Exercises PreferenceStore against real files: saving and reopening, one kind of value per key, a
 * leftover temporary file, and unreadable content. The persistence tests read back through a
 * second store on the same folder, so the values must come from disk and not from the first
 * store's memory. xUnit builds a new instance of the class for each test case, so every case and
 * every theory row gets its own TempFolder, which Dispose releases afterwards.
 */
using Crease.Platform.Logging;
using Crease.Platform.Storage;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void ValuesSurviveASaveAndReopen()
    {
        var store = new PreferenceStore(folder.Path, null);
        store.SetString("Data", "{\"level\":3}");
        store.SetInt("DAYS_FROM_FIRST_LOGIN", 1);
        store.SetFloat("volume", 0.25f);
        store.SetString("保存", "中文");
        store.Save();

        var again = new PreferenceStore(folder.Path, null);
        Assert.Equal("{\"level\":3}", again.GetString("Data"));
        Assert.Equal(1, again.GetInt("DAYS_FROM_FIRST_LOGIN"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("中文", again.GetString("保存"));
        // A finished Save must leave no temporary file beside the store.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndDefaultsApplyOtherwise()
    {
        var store = new PreferenceStore();
        store.SetInt("k", 5);
        // Writing another kind under the same key drops the int, so GetInt falls back to its
        // default: 0, or the 7 passed in.
        store.SetString("k", "five");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal("five", store.GetString("k"));
        Assert.True(store.HasKey("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.Equal("", store.GetString("k"));
    }

    [Fact]
    public void ACrashBetweenWritingAndRenamingLeavesTheOldStoreWhole()
    {
        var store = new PreferenceStore(folder.Path, null);
        store.SetString("Data", "old");
        store.Save();

        // What a crash leaves behind: the complete old file and a temporary file cut short mid-write.
        File.WriteAllText(store.FilePath + ".tmp", "{\"strings\":{\"Data\":\"ne");

        var reopened = new PreferenceStore(folder.Path, null);
        Assert.Equal("old", reopened.GetString("Data"));
        // The cut-off temporary file is still there, so this also shows that it doesn't block the
        // next Save.
        reopened.SetString("Data", "new");
        reopened.Save();
        Assert.Equal("new", new PreferenceStore(folder.Path, null).GetString("Data"));
    }

    [Theory]
    [InlineData("{\"strings\":{\"Data\":")]
    [InlineData("[1,2]")]
    [InlineData("")]
    [InlineData("{\"strings\":7}")]
    [InlineData("\u0000\u0001garbage")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        var path = folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, content);
        var log = new DebugLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        // The fixed time makes the set-aside name predictable: 15:04:05 on 23 December 2026
        // becomes the suffix 20261223-150405.
        var store = new PreferenceStore(folder.Path, log, new DateTime(2026, 12, 23, 15, 4, 5));

        Assert.False(store.HasKey("Data"));
        var aside = path + ".corrupt-20261223-150405";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
        var line = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(aside, line.Message);
    }

    public void Dispose() => folder.Dispose();
}
