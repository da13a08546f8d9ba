using Crease.Game.Core;
using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Diy;

/// <summary>The editor's saved creations: read from the record's creation lines, and written back whole when one is added.</summary>
public sealed class WorkshopCreations
{
    /// <summary>Where stored creation lines that could not be decoded are kept once a new creation replaces them.</summary>
    public const string UnreadableLinesName = PlayerRecord.DataName + ".divData.unreadable";

    private readonly PlayerRecord record;
    private readonly PreferenceStore prefs;
    private readonly DebugLog log;

    // The stored lines could not be decoded at the last reading: they stay in the record
    // untouched until a new creation replaces them, and are kept aside first.
    private bool storedUnreadable;

    public WorkshopCreations(PlayerRecord record, PreferenceStore prefs, DebugLog log)
    {
        this.record = record;
        this.prefs = prefs;
        this.log = log;
    }

    /// <summary>The saved creations by <see cref="Creation.Id"/>.</summary>
    public Dictionary<int, Creation> All { get; private set; } = new();

    /// <summary>Reads the stored lines again; with none stored, the creations read before stay.</summary>
    public void Reload()
    {
        var stored = record.CreationLines;
        storedUnreadable = false;
        if (stored.Count == 0)
        {
            return;
        }

        var loaded = StoredCreations.TryLoad(stored, log, "workshop");
        storedUnreadable = loaded is null;
        All = loaded ?? new Dictionary<int, Creation>();
        if (loaded is not null)
        {
            log.Info("DIv有数据" + All.Count);
        }
    }

    /// <summary>Adds the creation under the next free number and writes every creation's line to the record.</summary>
    public void Add(int paper, int pattern)
    {
        if (storedUnreadable)
        {
            prefs.SetString(UnreadableLinesName, string.Join("\n", record.CreationLines));
            log.Warning($"the unreadable creation lines are kept under \"{UnreadableLinesName}\"");
            storedUnreadable = false;
        }

        // Numbers are dense from 0; a hand-edited record with gaps must not make the reward fail.
        var id = All.Count;
        while (All.ContainsKey(id))
        {
            id++;
        }

        All.Add(id, new Creation { Id = id, Paper = paper, Pattern = pattern });
        record.SetCreationLines(CreationLines.Encode(All));
    }
}
