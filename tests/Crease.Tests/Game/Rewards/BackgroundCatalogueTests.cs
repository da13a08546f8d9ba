/*
 * Loads the background series from its JSON file, once as shipped and once from a temporary folder
 * holding a faulty file. The shipped series must be complete and use each sprite once; each faulty
 * one must raise a ContentException that names the file and the fault.
 */
using Crease.Game.Rewards;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

public sealed class BackgroundCatalogueTests
{
    [Fact]
    public void The_shipped_series_has_five_backgrounds_each_earnable_with_its_own_sprites()
    {
        var series = BackgroundCatalogue.Load(new ResourceStore(ResourceStore.DefaultRoot)).Entries;

        Assert.Equal(5, series.Count);
        var sprites = new HashSet<string>();
        foreach (var background in series)
        {
            Assert.True(background.WinsToEarn >= 1);
            // Add returns false for a name already seen, so a sprite shared between backgrounds,
            // or used as both picture and thumbnail, fails. The single & makes both calls run.
            Assert.True(sprites.Add(background.Picture.Name) & sprites.Add(background.Thumbnail.Name));
            Assert.True(background.Picture.Texture.Width > background.Thumbnail.Texture.Width);
        }
    }

    [Theory]
    [InlineData("{\"data\": [{\"id\": 0, \"unlockNum\": 0, \"BG\": \"bg\", \"icon\": \"bg\"}]}", "data[0].unlockNum: a background needs at least one win")]
    [InlineData("{\"data\": [{\"id\": 0, \"unlockNum\": 3, \"BG\": \"nowhere\", \"icon\": \"bg\"}]}", "data[0].BG: sprite \"nowhere\" cannot be loaded")]
    [InlineData("{\"data\": [{\"id\": 0, \"unlockNum\": 3, \"BG\": \"bg\"}]}", "missing key \"icon\"")]
    [InlineData("{\"data\": []}", "lists no backgrounds")]
    [InlineData("{\"data\": [", "malformed JSON")]
    public void A_bad_series_names_its_file(string text, string expected)
    {
        using var folder = new TempFolder();
        // A real picture under the name \"bg\" lets that sprite load, so each row fails only for
        // the fault it was written for.
        File.Copy(Path.Combine(ResourceStore.DefaultRoot, "backgrounds", "bg0.png"), folder.File("bg.png"));
        File.WriteAllText(folder.File("BGData.json"), text);

        var error = Assert.Throws<ContentException>(() => BackgroundCatalogue.Load(new ResourceStore(folder.Path)));

        Assert.Equal(folder.File("BGData.json"), error.File);
        Assert.Contains(expected, error.Message);
    }
}
