using System.Text.Json;
using Crease.Platform.Content;

namespace Crease.Game.Play;

/// <summary>
/// Loads the catalogue: "FoldData" lists the level files in catalogue order
/// (<c>{"data": ["levels/level-001", …]}</c>) and each is read whole before the next.
/// </summary>
internal static class LevelCatalogueLoader
{
    /// <summary>Levels the catalogue may list: ten times what ships, and each costs a file read at start.</summary>
    public const int MaxEntries = 1000;

    public static LevelCatalogue Load(ResourceStore resources)
    {
        var file = resources.PathOf(LevelCatalogue.ResourceName, ".json");
        var text = resources.LoadText(LevelCatalogue.ResourceName);
        var names = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = new LevelFileNode(document.RootElement, file, "").Object("data");
            var entries = root.Required("data");
            var count = entries.Count();
            if (count > MaxEntries)
            {
                throw entries.Fail($"the catalogue may list at most {MaxEntries} entries, it lists {count}");
            }

            foreach (var entry in entries.Items())
            {
                names.Add(entry.ContentName());
            }

            if (names.Count == 0)
            {
                throw entries.Fail("the catalogue lists no levels");
            }
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "malformed JSON: " + e.Message, e);
        }

        // The level files are independent: read side by side, kept in catalogue order. When several
        // are broken, the first in the catalogue is the one reported.
        var levels = new LevelDefinition[names.Count];
        var failures = new ContentException?[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            try
            {
                levels[i] = LevelFileReader.Read(resources, names[i]);
            }
            catch (ContentException e)
            {
                failures[i] = e;
            }
        });
        foreach (var failure in failures)
        {
            if (failure is not null)
            {
                throw failure;
            }
        }

        var catalogue = new LevelCatalogue();
        catalogue.Levels.AddRange(levels);
        return catalogue;
    }
}
