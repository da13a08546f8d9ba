using Crease.Desktop.Drawing;

namespace Crease.Tests.Desktop.Drawing;

public sealed class ShownSizeTests
{
    [Theory]
    // A full-screen picture follows the view's height against the 1920 pixels the art is made for.
    [InlineData(1080, 1920, 960, 540, 960)]
    [InlineData(1080, 1920, 1080, 608, 1080)] // rounded up: never fewer pixels than it covers
    [InlineData(960, 1400, 960, 480, 700)]
    // As large as the art or larger: the whole picture.
    [InlineData(1080, 1920, 1920, 1080, 1920)]
    [InlineData(1080, 1920, 2160, 1080, 1920)]
    // Small pictures stay whole in any view.
    [InlineData(400, 400, 480, 400, 400)]
    [InlineData(999, 1000, 480, 999, 1000)]
    public void LargePicturesAreDecodedAtTheSizeTheViewShowsThem(int width, int height, int viewHeight, int shownWidth, int shownHeight)
    {
        Assert.Equal((shownWidth, shownHeight), ShownSize.Of(width, height, viewHeight));
    }
}
