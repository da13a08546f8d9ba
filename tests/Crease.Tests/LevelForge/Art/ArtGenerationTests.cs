/*
 * Checks the pictures and the background catalogue that the art generators write, using the two
 * runs held by GeneratedArt. One test compares both runs and the committed content byte by byte.
 * The others read the first run only, mostly through the game's own loaders, so they judge what
 * the generators write now and not what was last committed.
 */
using Crease.Game.Rewards;
using Crease.Platform.Content;
using SkiaSharp;

namespace Crease.Tests.LevelForge.Art;

/// <summary>
/// xUnit builds one GeneratedArt and shares it among the tests of this class, so a test may read
/// its folders but must not change them.
/// </summary>
public sealed class ArtGenerationTests(GeneratedArt art) : IClassFixture<GeneratedArt>
{
    [Fact]
    public void Two_runs_write_the_same_bytes_as_each_other_and_as_the_committed_content()
    {
        foreach (var file in GeneratedArt.Files())
        {
            var first = File.ReadAllBytes(Path.Combine(art.First.Path, file));
            // The two runs are compared first, so output that varies from run to run is reported
            // as such and not as an outdated committed copy.
            Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(art.Second.Path, file))), file + " differs between runs");
            Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(ResourceStore.DefaultRoot, file))), file + " differs from the committed copy; run the generator");
        }
    }

    [Theory]
    [InlineData("backgrounds/bg{0}", 5, 1080, 1920)]
    [InlineData("backgrounds/bg{0}-icon", 5, 256, 256)]
    [InlineData("PaperFoldbg/bg{0}", 5, 600, 800)]
    [InlineData("PaperFoldimg/img{0}", 6, 400, 400)]
    public void Images_have_their_sizes_default_sprite_settings_and_stay_small(string pattern, int count, int width, int height)
    {
        var resources = new ResourceStore(art.First.Path);
        for (var i = 0; i < count; i++)
        {
            var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i);
            var sprite = resources.LoadSprite(name);
            Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
            // A .sprite.json beside the picture would carry settings of its own; its absence is
            // what leaves the sprite with the defaults.
            Assert.False(resources.Exists(name, ".sprite.json"));
            Assert.InRange(new FileInfo(resources.PathOf(name, ".png")).Length, 1, 400 * 1024);
        }
    }

    [Fact]
    public void The_game_reads_the_generated_background_catalogue()
    {
        var series = BackgroundCatalogue.Load(new ResourceStore(art.First.Path)).Entries;

        Assert.Equal(5, series.Count);
        for (var i = 0; i < series.Count; i++)
        {
            // The index is the id, and the wins needed rise by one from background to background:
            // 3, 4, 5, 6, 7.
            Assert.Equal((i, i + 3), (series[i].Id, series[i].WinsToEarn));
            Assert.Equal(($"backgrounds/bg{i}", $"backgrounds/bg{i}-icon"), (series[i].Picture.Name, series[i].Thumbnail.Name));
        }
    }

    [Theory]
    [InlineData("PaperFoldbg", "bg", 5)]
    [InlineData("PaperFoldimg", "img", 6)]
    public void The_workshop_folders_load_in_their_intended_order(string folder, string stem, int count)
    {
        var sprites = new ResourceStore(art.First.Path).LoadAllSprites(folder);

        var names = new string[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            names[i] = sprites[i].Name;
        }

        var expected = new string[count];
        for (var i = 0; i < count; i++)
        {
            expected[i] = $"{folder}/{stem}{i}";
        }

        // Compares names position by position, so a missing, extra or misplaced sprite fails
        // alike.
        Assert.Equal(expected, names);
    }

    [Fact]
    public void Patterns_are_drawn_clear_of_their_edges_on_a_transparent_ground()
    {
        const int margin = 8;
        for (var i = 0; i < 6; i++)
        {
            using var image = SKBitmap.Decode(Path.Combine(art.First.Path, "PaperFoldimg", $"img{i}.png"));
            var inked = 0;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var alpha = image.GetPixel(x, y).Alpha;
                    // On a picture 400 wide, the edge is columns 0 to 7 and 392 to 399, and the
                    // same rows.
                    var edge = x < margin || y < margin || x >= image.Width - margin || y >= image.Height - margin;
                    Assert.False(edge && alpha != 0, $"img{i} has ink at its edge ({x}, {y})");
                    // Even the faintest ink fails at the edge, but only fully opaque pixels count
                    // as cover, so soft outlines add nothing.
                    inked += alpha == 255 ? 1 : 0;
                }
            }

            // A recognisable motif covers a good part of its square, not a speck.
            Assert.True(inked > image.Width * image.Height / 5, $"img{i} covers only {inked} pixels");
        }
    }
}
