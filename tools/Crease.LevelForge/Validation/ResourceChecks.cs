/*
 * Checks settings, backgrounds, sound clips, workshop sprites and fonts, each method adding its
 * findings to the report it is given. Most load through the game's own loaders and compare the
 * result with a count the game relies on, while fonts are judged by their first bytes. The methods
 * share no mutable state and can run in any order. A loader's exception is not caught here, so the
 * caller has to handle it.
 */
using Crease.Game.Core;
using Crease.Game.Diy;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Content;
using Crease.Platform.Logging;

namespace Crease.LevelForge.Validation;

/// <summary>The resources other than levels that the game loads by name, read the way the game reads them.</summary>
internal static class ResourceChecks
{
    public const string FontFolder = "fonts";

    /// <summary>Sprite folders of the workshop; content still to be made, so their absence is only a warning.</summary>
    public static readonly string[] WorkshopFolders = ["PaperFoldbg", "PaperFoldimg"];

    // Positions 0 to 3 are the effects, 4 the music.
    private const int ClipsInUse = 5;

    public static void CheckSettings(ContentReport report, ResourceStore store)
    {
        var file = store.PathOf(GameSettings.ResourceName, ".json");
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        // The lookup passed in answers null for every name. What loading logs goes to the memory
        // sink, and each logged line becomes a warning.
        GameSettings.Load(store, static _ => null, log);
        foreach (var (_, message) in sink.Lines)
        {
            report.Warning(file, message);
        }
    }

    public static void CheckBackgrounds(ContentReport report, ResourceStore store)
    {
        var backgrounds = BackgroundCatalogue.Load(store);
        // A newly created player record supplies the expected count, so the two must match
        // exactly: a surplus background is as much an error as a missing one.
        var statuses = new UserData().BGLockStatus.Count;
        if (backgrounds.Entries.Count != statuses)
        {
            report.Error(store.PathOf(BackgroundCatalogue.ResourceName, ".json"), $"lists {backgrounds.Entries.Count} backgrounds, but the player record keeps the status of {statuses}");
        }
    }

    public static void CheckClips(ContentReport report, ResourceStore store)
    {
        var clips = SoundBank.Load(store);
        // Only a shortage is reported; clips beyond the used positions are accepted.
        if (clips.Clips.Count < ClipsInUse)
        {
            report.Error(store.PathOf(SoundBank.ResourceName, ".json"), $"lists {clips.Clips.Count} clips, but the game plays positions 0 to {ClipsInUse - 1}");
        }
    }

    public static void CheckWorkshopFolder(ContentReport report, ResourceStore store, string folder)
    {
        var path = Path.Combine(store.Root, folder);
        if (!Directory.Exists(path))
        {
            report.Warning(path, "sprite folder absent: the workshop has nothing to offer yet");
            return;
        }

        // An absent folder is a warning, but one that exists without sprites is an error.
        if (store.LoadAllSprites(folder).Length == 0)
        {
            report.Error(path, "sprite folder holds no PNG sprite");
        }
    }

    /// <summary>
    /// Every paper and pattern must have a placement in the editor's layout table: a pattern
    /// beyond it could not be placed, and saved creations keep positions in these folders, so
    /// the folders may only grow together with the table.
    /// </summary>
    public static void CheckWorkshopWithinLayout(ContentReport report, ResourceStore store)
    {
        var table = DiyLayoutLines.Decode([.. WorkshopEditor.LayoutLines]);
        var patterns = 0;
        // Counts the unbroken run of pattern keys from 0: keys 0, 1 and 3 give 2, because pattern
        // 2 has no row.
        while (table.ContainsKey(patterns))
        {
            patterns++;
        }

        var papers = 0;
        // A paper counts only if every row places it: rows covering 0 to 4 and 0 to 2 give 3
        // papers. The test on patterns is needed because an empty table would satisfy
        // CoveredByEveryRow for any number and the loop would not end.
        while (patterns > 0 && CoveredByEveryRow(table, papers))
        {
            papers++;
        }

        CheckFolderLimit(report, store, WorkshopEditor.PaperFolder, papers, "papers");
        CheckFolderLimit(report, store, WorkshopEditor.PatternFolder, patterns, "patterns");
    }

    public static void CheckFonts(ContentReport report, ResourceStore store)
    {
        var path = Path.Combine(store.Root, FontFolder);
        // A missing folder is treated as an empty one, so both lead to the same error.
        var fonts = Directory.Exists(path) ? Directory.GetFiles(path, "*.ttf") : [];
        if (fonts.Length == 0)
        {
            report.Error(path, "no .ttf font: the captions cannot be drawn");
            return;
        }

        Array.Sort(fonts, StringComparer.Ordinal);
        foreach (var font in fonts)
        {
            if (!IsTrueType(font))
            {
                report.Error(font, "not a TrueType font");
            }
        }
    }

    private static bool CoveredByEveryRow(Dictionary<int, Dictionary<int, PatternPlacement>> table, int paper)
    {
        // Looks at all rows of the table, including those after a gap in the pattern keys.
        foreach (var row in table.Values)
        {
            if (!row.ContainsKey(paper))
            {
                return false;
            }
        }

        return true;
    }

    private static void CheckFolderLimit(ContentReport report, ResourceStore store, string folder, int limit, string kind)
    {
        var path = Path.Combine(store.Root, folder);
        // An absent folder holds no sprites and so cannot exceed the limit.
        if (!Directory.Exists(path))
        {
            return;
        }

        var count = store.LoadAllSprites(folder).Length;
        // Fewer sprites than placements are fine; with a limit of 3, a fourth sprite is the first
        // to be reported.
        if (count > limit)
        {
            report.Error(path, $"holds {count} sprites, but the workshop's layout table places only {limit} {kind}");
        }
    }

    private static bool IsTrueType(string path)
    {
        Span<byte> tag = stackalloc byte[4];
        using var file = File.OpenRead(path);
        // A file shorter than four bytes cannot hold the tag.
        if (file.Read(tag) < 4)
        {
            return false;
        }

        // Accepts the version tag 00 01 00 00, "true", or "OTTO", which marks OpenType fonts with
        // CFF outlines. Nothing after these four bytes is read, so a font damaged further on still
        // passes.
        return (tag[0] == 0 && tag[1] == 1 && tag[2] == 0 && tag[3] == 0) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8);
    }
}
