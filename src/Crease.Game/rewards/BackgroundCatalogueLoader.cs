using System.Text.Json;
using Crease.Game.Play;
using Crease.Platform.Content;

namespace Crease.Game.Rewards;

/// <summary>Reads the background catalogue with the same strict reading as the level files.</summary>
internal static class BackgroundCatalogueLoader
{
    /// <summary>Backgrounds the catalogue may list: twenty times what ships; the player record keeps a state for each.</summary>
    public const int MaxEntries = 100;

    public static BackgroundCatalogue Load(ResourceStore resources)
    {
        var file = resources.PathOf(BackgroundCatalogue.ResourceName, ".json");
        var text = resources.LoadText(BackgroundCatalogue.ResourceName);
        try
        {
            using var document = JsonDocument.Parse(text);
            var entries = new LevelFileNode(document.RootElement, file, "").Object("data").Required("data");
            var count = entries.Count();
            if (count > MaxEntries)
            {
                throw entries.Fail($"the catalogue may list at most {MaxEntries} entries, it lists {count}");
            }

            var catalogue = new BackgroundCatalogue();
            foreach (var entry in entries.Items())
            {
                catalogue.Entries.Add(ReadEntry(entry.Object("id", "unlockNum", "BG", "icon"), resources));
            }

            return catalogue.Entries.Count > 0 ? catalogue : throw entries.Fail("the catalogue lists no backgrounds");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "malformed JSON: " + e.Message, e);
        }
    }

    private static BackgroundEntry ReadEntry(LevelFileNode node, ResourceStore resources)
    {
        var unlockNode = node.Required("unlockNum");
        // With 3 here, the third counted win brings progress to 3, which equals WinsToEarn and
        // earns the background.
        var unlockNum = unlockNode.Int();
        if (unlockNum < 1)
        {
            // Progress is counted up before it is compared, so 0 or less would never be reached.
            throw unlockNode.Fail("a background needs at least one win to earn");
        }

        return new BackgroundEntry
        {
            Id = node.Required("id").Int(),
            WinsToEarn = unlockNum,
            Picture = node.Required("BG").Sprite(resources),
            Thumbnail = node.Required("icon").Sprite(resources),
        };
    }
}
