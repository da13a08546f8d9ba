/*
 * Runs the content checks over one folder and gathers their findings in a single report. Validate
 * opens a ResourceStore on the folder and passes each check through Guard, which turns a
 * ContentException into an error so that the next check still runs. The level catalogue comes
 * last: its levels are checked in parallel, then the special-level indices are compared with the
 * number of levels.
 */
using System.Text.Json;
using Crease.Game.Play;
using Crease.Platform.Content;

namespace Crease.LevelForge.Validation;

/// <summary>Checks that a content folder holds everything the game requires of it.</summary>
public static class ContentValidator
{
    public static ContentReport Validate(string contentFolder)
    {
        var report = new ContentReport();
        // Without the folder each later check would only repeat the same failure, so this one
        // error is the whole report.
        if (!Directory.Exists(contentFolder))
        {
            report.Error(contentFolder, "content folder not found");
            return report;
        }

        var store = new ResourceStore(contentFolder);
        Guard(report, () => ResourceChecks.CheckSettings(report, store));
        Guard(report, () => ResourceChecks.CheckBackgrounds(report, store));
        Guard(report, () => ResourceChecks.CheckClips(report, store));
        foreach (var folder in ResourceChecks.WorkshopFolders)
        {
            Guard(report, () => ResourceChecks.CheckWorkshopFolder(report, store, folder));
        }

        Guard(report, () => ResourceChecks.CheckWorkshopWithinLayout(report, store));
        Guard(report, () => ResourceChecks.CheckFonts(report, store));
        Guard(report, () => InterfaceChecks.CheckManifest(report, store));
        Guard(report, () => CheckCatalogue(report, store));
        return report;
    }

    private static void CheckCatalogue(ContentReport report, ResourceStore store)
    {
        // Reading stops at the first bad level file, as the game's start-up would.
        var catalogue = LevelCatalogue.Load(store);
        // Names and loaded levels are matched by index, so both must keep the order of the
        // catalogue.
        var names = LevelNames(store);
        var special = SpecialLevelTable.CatalogueIndices();
        var normalIndices = new int[catalogue.Levels.Count];
        var normal = 0;
        for (var i = 0; i < normalIndices.Length; i++)
        {
            // Special levels get -1 and the others count up without gaps: five levels with
            // specials at 1 and 3 give 0, -1, 1, -1, 2.
            normalIndices[i] = special.Contains(i) ? -1 : normal++;
        }

        // Each level plays every order of its lines, so levels are checked side by side and reported in catalogue order.
        var reports = new ContentReport[catalogue.Levels.Count];
        // Each iteration writes only its own slot and its own report, so no lock is needed; the
        // shared report is touched only after the loop has ended.
        Parallel.For(0, reports.Length, i =>
        {
            reports[i] = new ContentReport();
            LevelChecks.Check(reports[i], store.PathOf(names[i], ".json"), i, normalIndices[i], catalogue.Levels[i]);
        });
        foreach (var levelReport in reports)
        {
            report.Append(levelReport);
        }

        var missing = new List<int>();
        var needed = 0;
        foreach (var index in special)
        {
            // The highest special index plus one is the smallest sufficient length: with specials
            // 4 and 9 and eight levels, 9 is missing and 10 levels are needed.
            needed = Math.Max(needed, index + 1);
            if (index >= catalogue.Levels.Count)
            {
                missing.Add(index);
            }
        }

        if (missing.Count > 0)
        {
            report.Incomplete(
                store.PathOf(LevelCatalogue.ResourceName, ".json"),
                $"{catalogue.Levels.Count} levels, but the special levels are catalogue indices {string.Join(", ", special)}: indices {string.Join(", ", missing)} do not exist (at least {needed} levels needed)");
        }
    }

    /// <summary>The level names of the catalogue, once the game has read it without complaint.</summary>
    private static List<string> LevelNames(ResourceStore store)
    {
        using var document = JsonDocument.Parse(store.LoadText(LevelCatalogue.ResourceName));
        var names = new List<string>();
        foreach (var entry in document.RootElement.GetProperty("data").EnumerateArray())
        {
            names.Add(entry.GetString()!);
        }

        return names;
    }

    /// <summary>
    /// Findings added before the exception stay in the report, but the rest of that check is
    /// skipped. Exceptions of other types pass through to the caller.
    /// </summary>
    private static void Guard(ContentReport report, Action check)
    {
        try
        {
            check();
        }
        catch (ContentException e)
        {
            report.Error(e.File, Reason(e));
        }
    }

    // The exception's message repeats the file; the report names it once.
    private static string Reason(ContentException e)
    {
        // The prefix must match the exception's wording exactly; if it doesn't, the message is
        // reported unshortened.
        var prefix = $"content file {e.File}: ";
        return e.Message.StartsWith(prefix, StringComparison.Ordinal) ? e.Message[prefix.Length..] : e.Message;
    }
}
