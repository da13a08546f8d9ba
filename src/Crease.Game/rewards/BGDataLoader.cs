/*
 * Turns the JSON resource "BGData" into a BGData whose list keeps the file's order, the order by
 * which BGUI indexes its buttons and statuses. Load parses the text and hands each element of
 * "data" to ReadDetail, which checks the win count and resolves the two sprites. An exception at
 * any entry ends the load, so a partly filled catalogue is never returned.
 */
using System.Text.Json;
using Crease.Game.Play;
using Crease.Platform.Content;

namespace Crease.Game.Rewards;

/// <summary>Reads the background catalogue with the same strict reading as the level files.</summary>
internal static class BGDataLoader
{
    public static BGData Load(ResourceStore resources)
    {
        var file = resources.PathOf(BGData.ResourceName, ".json");
        var text = resources.LoadText(BGData.ResourceName);
        try
        {
            // The document is disposed on leaving this block, so each entry is turned into plain
            // values and sprites before the return.
            using var document = JsonDocument.Parse(text);
            var entries = new LevelFileNode(document.RootElement, file, "").Object("data").Required("data");
            var catalogue = new BGData();
            foreach (var entry in entries.Items())
            {
                catalogue.data.Add(ReadDetail(entry.Object("id", "unlockNum", "BG", "icon"), resources));
            }

            return catalogue.data.Count > 0 ? catalogue : throw entries.Fail("the catalogue lists no backgrounds");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "malformed JSON: " + e.Message, e);
        }
    }

    private static BGDataDetail ReadDetail(LevelFileNode node, ResourceStore resources)
    {
        var unlockNode = node.Required("unlockNum");
        var unlockNum = unlockNode.Int();
        if (unlockNum < 1)
        {
            // Progress is counted up before it is compared, so 0 or less would never be reached.
            throw unlockNode.Fail("a background needs at least one win to earn");
        }

        return new BGDataDetail
        {
            id = node.Required("id").Int(),
            unlockNum = unlockNum,
            BG = node.Required("BG").Sprite(resources),
            icon = node.Required("icon").Sprite(resources),
        };
    }
}
