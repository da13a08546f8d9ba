using System.Text.Json;
using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Core;

/// <summary>
/// The player's record and the only way to change it. Every change marks it changed; the
/// session writes it once at the end of the frame that changed it (and at quit), through the
/// preference store's temporary-file, flush and rename.
/// </summary>
public sealed class PlayerRecord
{
    /// <summary>The preference key the record is stored under.</summary>
    public const string DataName = "Data";

    /// <summary>Where a stored record that could not be read is kept, so nothing is lost.</summary>
    public const string UnreadableDataName = DataName + ".unreadable";

    /// <summary>Status of a background the player has not earned yet.</summary>
    public const int BackgroundLocked = 0;

    /// <summary>Status of a background earned and waiting to be claimed.</summary>
    public const int BackgroundEarned = 1;

    /// <summary>Status of a claimed background.</summary>
    public const int BackgroundClaimed = 2;

    private readonly PreferenceStore prefs;
    private readonly DebugLog log;
    private UserData data = new();

    public PlayerRecord(PreferenceStore prefs, DebugLog log)
    {
        this.prefs = prefs;
        this.log = log;
    }

    /// <summary>A stored record has been looked for (and applied when readable).</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Changed since it was last written.</summary>
    public bool HasChanges { get; private set; }

    /// <summary>Times the record has been put into the preference store and written in this run, the failed writes too.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Position of the current level among the normal levels.</summary>
    public int Level => data.level;

    /// <summary>How many times the player has gone through the whole catalogue.</summary>
    public int Loop => data.gameLoop;

    /// <summary>Per background: <see cref="BackgroundLocked"/>, <see cref="BackgroundEarned"/> or <see cref="BackgroundClaimed"/>.</summary>
    public IReadOnlyList<int> BackgroundStatuses => data.BGLockStatus;

    /// <summary>Wins counted towards the background being earned.</summary>
    public int BackgroundProgress => data.currentBGLock;

    public int SelectedBackground => data.currentSelectBG;

    public int Coins => data.money;

    /// <summary>Normal wins counted since the last special-level offer.</summary>
    public int WinsSinceOffer => data.LevelAdd;

    /// <summary>The special levels' stored lines.</summary>
    public IReadOnlyList<string> SpecialLevelLines => data.specialLevelData;

    /// <summary>The workshop creations' stored lines.</summary>
    public IReadOnlyList<string> CreationLines => data.divData;

    /// <summary>The status of background <paramref name="index"/>; one a short stored list leaves out reads as claimed.</summary>
    public int BackgroundStatus(int index) => RecordBounds.Status(data.BGLockStatus, index);

    /// <summary>The last background earned and not yet claimed, or -1.</summary>
    public int LatestEarnedBackground() => data.BGLockStatus.LastIndexOf(BackgroundEarned);

    public void SetLevel(int level) => Change(ref data.level, level);

    public void SetLoop(int loop) => Change(ref data.gameLoop, loop);

    public void SetBackgroundStatus(int index, int status)
    {
        if (data.BGLockStatus[index] != status)
        {
            data.BGLockStatus[index] = status;
            HasChanges = true;
        }
    }

    public void SetBackgroundProgress(int wins) => Change(ref data.currentBGLock, wins);

    public void SelectBackground(int index) => Change(ref data.currentSelectBG, index);

    /// <summary>Adds <paramref name="coins"/>; the sum stops at the largest count instead of wrapping.</summary>
    public void AddCoins(int coins) => Change(ref data.money, Saturated((long)data.money + coins));

    /// <summary>Takes <paramref name="coins"/> when the player has that many; false and nothing taken otherwise.</summary>
    public bool TrySpendCoins(int coins)
    {
        if (data.money < coins)
        {
            return false;
        }

        Change(ref data.money, data.money - coins);
        return true;
    }

    public void SetWinsSinceOffer(int wins) => Change(ref data.LevelAdd, wins);

    /// <summary><paramref name="value"/> one more, stopping at the largest count instead of wrapping.</summary>
    public static int OneMore(int value) => Saturated((long)value + 1);

    public void SetSpecialLevelLines(List<string> lines)
    {
        data.specialLevelData = lines;
        HasChanges = true;
    }

    public void SetCreationLines(List<string> lines)
    {
        data.divData = lines;
        HasChanges = true;
    }

    /// <summary>Back to a new player's record.</summary>
    public void Reset()
    {
        data = new UserData();
        HasChanges = true;
    }

    /// <summary>
    /// Applies the stored record, if any. The text is parsed whole before anything is applied; a
    /// text that is not a valid record leaves the defaults and is kept under <see cref="UnreadableDataName"/>.
    /// </summary>
    public void Load(int backgroundCount)
    {
        IsLoaded = true;
        if (!prefs.HasKey(DataName))
        {
            return;
        }

        var text = prefs.GetString(DataName);
        UserData? stored;
        string? problem;
        try
        {
            stored = JsonSerializer.Deserialize(text, GameJson.Default.UserData);
            problem = stored is null ? "it holds null" : stored.IsComplete() ? null : "a list or list entry is null";
        }
        catch (JsonException e)
        {
            stored = null;
            problem = e.Message;
        }

        if (problem is not null)
        {
            prefs.SetString(UnreadableDataName, text);
            log.Warning($"stored player record is unreadable ({problem}); starting from the defaults, its text is kept under \"{UnreadableDataName}\"");
            return;
        }

        data = stored!;
        RecordBounds.FitBackgrounds(data, backgroundCount, log);
        RecordBounds.FitValues(data, log);
        log.Info("我保存了");
    }

    /// <summary>Puts a stored level past the catalogue's <paramref name="normalLevelCount"/> levels back to the first.</summary>
    public void FitLevel(int normalLevelCount) => RecordBounds.FitLevel(data, normalLevelCount, log);

    /// <summary>Keeps the wins towards the background being earned below the <paramref name="winsToEarn"/> it takes (0: none left).</summary>
    public void FitBackgroundProgress(int winsToEarn) => RecordBounds.FitProgress(data, winsToEarn, log);

    /// <summary>The record as it is stored.</summary>
    public string StoredText() => JsonSerializer.Serialize(data, GameJson.Default.UserData);

    /// <summary>
    /// Puts the record into the preference store and writes the store through
    /// <paramref name="saver"/>, whether changed or not; false when the file could not be written.
    /// </summary>
    public bool Write(ProgressSaver saver)
    {
        prefs.SetString(DataName, StoredText());
        // The store holds the record now: a failed write is tried again at the next change, not every frame.
        HasChanges = false;
        WriteCount++;
        return saver.TryWrite();
    }

    private static int Saturated(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    private void Change(ref int field, int value)
    {
        if (field != value)
        {
            field = value;
            HasChanges = true;
        }
    }
}
