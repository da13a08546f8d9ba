using System.Security;
using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Core;

/// <summary>
/// Every write of the preference store goes through here. A write that fails (a read-only or full
/// data folder, a folder where the file should be) never stops the game: the first failure of a
/// streak logs one warning, the game goes on with the record in memory, and the next change tries
/// again; the first write that works after a streak says so once.
/// </summary>
public sealed class ProgressSaver
{
    private readonly PreferenceStore prefs;
    private readonly DebugLog log;

    public ProgressSaver(PreferenceStore prefs, DebugLog log)
    {
        this.prefs = prefs;
        this.log = log;
    }

    /// <summary>Whether the latest write failed: progress since the last good one is only in memory.</summary>
    public bool Failing { get; private set; }

    /// <summary>Why the latest write failed, while <see cref="Failing"/>.</summary>
    public string? Problem { get; private set; }

    /// <summary>The file the store is written to; none for a store kept in memory.</summary>
    public string Target => prefs.FilePath ?? "memory";

    /// <summary>Writes the store now; false when the write failed, which has been logged if it begins a streak.</summary>
    public bool TryWrite()
    {
        try
        {
            prefs.Save();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Problem = e.Message.TrimEnd('.');
            if (!Failing)
            {
                Failing = true;
                log.Warning($"progress could not be saved to {Target} ({Problem}); play goes on and the next change tries again");
            }

            return false;
        }

        if (Failing)
        {
            Failing = false;
            Problem = null;
            log.Info($"progress is saved again to {Target}");
        }

        return true;
    }

    // What the file system and the JSON writer throw for a write that cannot be made; anything
    // else is a fault of the game and is reported as one.
    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException;
}
