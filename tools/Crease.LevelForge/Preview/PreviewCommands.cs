/*
 * Runs the two drawing commands and turns their outcome into exit codes: 0 when the picture is
 * written, 1 when loading or writing fails, 2 when the level index is unusable. Each command loads
 * the catalogue through TryLoad before drawing through TryWrite, and reports the failures those
 * two handle as one line on stderr.
 */
using System.Globalization;
using Crease.Game.Play;
using Crease.Platform.Content;

namespace Crease.LevelForge.Preview;

/// <summary>The sheet and preview commands on a content folder: load the catalogue the game's way, then draw.</summary>
public static class PreviewCommands
{
    public static int Sheet(string contentFolder, string file, TextWriter stdout, TextWriter stderr)
    {
        if (!TryLoad(contentFolder, stderr, out var catalogue))
        {
            return 1;
        }

        // Scored from the same folder as the catalogue, because the sheet pairs scores and levels
        // by position.
        var scores = Report.LevelReport.Score(contentFolder);
        if (!TryWrite(file, stderr, () => ContactSheet.Write(catalogue, contentFolder, file, scores, Chapters(contentFolder))))
        {
            return 1;
        }

        stdout.WriteLine($"wrote {catalogue.Levels.Count} levels to {file}");
        return 0;
    }

    public static int Preview(string contentFolder, string index, string file, TextWriter stdout, TextWriter stderr)
    {
        // NumberStyles.None accepts digits alone, so "-1" and " 3" are refused here and the later
        // check needs only an upper bound.
        if (!int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            stderr.WriteLine($"levelforge: '{index}' is not a level index");
            return 2;
        }

        if (!TryLoad(contentFolder, stderr, out var catalogue))
        {
            return 1;
        }

        // Indices count from 0: a catalogue of 40 levels accepts 0 to 39.
        if (level >= catalogue.Levels.Count)
        {
            stderr.WriteLine($"levelforge: no level {level}; the catalogue holds {catalogue.Levels.Count}");
            return 2;
        }

        if (!TryWrite(file, stderr, () => LevelPreview.Write(catalogue, level, contentFolder, file)))
        {
            return 1;
        }

        stdout.WriteLine($"wrote level {level} to {file}");
        return 0;
    }

    // The chapters live in the recipes the repository's content is made from; any other folder shows none.
    private static Dictionary<string, string> Chapters(string contentFolder)
    {
        var chapters = new Dictionary<string, string>(StringComparer.Ordinal);
        // Both paths are made full before comparing, so a relative path to the repository's
        // content still matches.
        var made = ContentPaths.ContentFolder(null) is { } repository && Path.GetFullPath(contentFolder) == Path.GetFullPath(repository);
        if (made && ContentPaths.RecipeFile() is { } file && File.Exists(file))
        {
            foreach (var recipe in Levels.RecipeBook.Read(file))
            {
                // Assigning by indexer lets a later recipe of the same name replace an earlier one
                // instead of throwing.
                chapters[recipe.Name] = recipe.Chapter;
            }
        }

        return chapters;
    }

    /// <summary>
    /// Turns only I/O and access errors into a message and false; any other exception passes
    /// through to the caller.
    /// </summary>
    private static bool TryWrite(string file, TextWriter stderr, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"levelforge: cannot write {file}: {error.Message}");
            return false;
        }
    }

    private static bool TryLoad(string contentFolder, TextWriter stderr, out LevelCatalogue catalogue)
    {
        try
        {
            catalogue = LevelCatalogue.Load(new ResourceStore(contentFolder));
            return true;
        }
        catch (ContentException error)
        {
            stderr.WriteLine($"levelforge: {error.Message}");
            // Only satisfies the out parameter; callers must return on false without touching it.
            catalogue = null!;
            return false;
        }
    }
}
