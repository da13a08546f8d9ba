/*
 * Follows sprites loaded through a ResourceStore and checks which of them ImagePrefetch decodes
 * ahead of use. Loading a sprite while the prefetch exists is what triggers it, and TryTake then
 * gives out the pending decode by file path.
 */
using Crease.Desktop.Window;
using Crease.Platform.Content;
using Crease.Platform.Rendering;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

public sealed class ImagePrefetchTests
{
    [Fact]
    public async Task LargePicturesReadWhileWatchingAreDecodedEarlyAndHandedOverOnce()
    {
        using var folder = new TempFolder();
        PngFile.Write(folder.File("large.png"), 1000, 1000, new byte[1000 * 1000 * 4]);
        PngFile.Write(folder.File("small.png"), 10, 10, new byte[10 * 10 * 4]);
        PngFile.Write(folder.File("later.png"), 1000, 1000, new byte[1000 * 1000 * 4]);
        var resources = new ResourceStore(folder.Path);

        var prefetch = new ImagePrefetch(resources);
        var large = resources.LoadSprite("large").Texture.FilePath!;
        var small = resources.LoadSprite("small").Texture.FilePath!;
        // Disposing ends the watching, so "later" is not picked up, while the decode already begun
        // for "large" can still be taken and awaited.
        prefetch.Dispose();
        var later = resources.LoadSprite("later").Texture.FilePath!;

        Assert.True(prefetch.TryTake(large, out var decoding));
        var image = await decoding;
        Assert.Equal((1000, 1000), (image.Width, image.Height));
        // A taken picture is gone, so a second request for the same path fails.
        Assert.False(prefetch.TryTake(large, out _));
        Assert.False(prefetch.TryTake(small, out _));
        Assert.False(prefetch.TryTake(later, out _));
    }
}
