using Crease.Desktop.Drawing;
using Crease.Platform.Content;
using Microsoft.Xna.Framework;

namespace Crease.Tests.Desktop.Drawing;

public sealed class DecodedImageTests
{
    public static TheoryData<string, int, int, byte[], Color> Means => new()
    {
        // name, width, height, straight RGBA pixels, the mean.
        { "one colour", 2, 1, [200, 100, 50, 255, 200, 100, 50, 255], new Color(200, 100, 50) },
        { "two colours", 2, 1, [200, 0, 0, 255, 0, 0, 100, 255], new Color(100, 0, 50) },
        // A pixel counts by how much of it shows: a clear one not at all.
        { "a clear pixel", 2, 1, [200, 0, 0, 255, 0, 0, 255, 0], new Color(200, 0, 0) },
        { "half shown", 2, 1, [200, 0, 0, 255, 0, 0, 200, 128], new Color(133, 0, 67) },
    };

    [Theory]
    [MemberData(nameof(Means))]
    public void TheMeanWeighsEachPixelByItsAlpha(string name, int width, int height, byte[] straight, Color mean)
    {
        var image = new DecodedImage(width, height, DecodedImage.Premultiply(straight));

        Assert.True(Near(mean, image.Mean()), $"{name}: {image.Mean()}, not {mean}");
    }

    [Fact]
    public void ALargePictureIsReadOnAGridOfSamplesThatCoversAllOfIt()
    {
        // Left half red, right half blue, 1080 × 1920 as the backgrounds are: the grid sees both halves alike.
        const int width = 1080, height = 1920;
        var straight = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var left = i % width < width / 2;
            (straight[i * 4], straight[i * 4 + 2], straight[i * 4 + 3]) = (left ? (byte)255 : (byte)0, left ? (byte)0 : (byte)255, (byte)255);
        }

        Assert.True(Near(new Color(128, 0, 128), new DecodedImage(width, height, straight).Mean()));
    }

    // The bars around the view take their tone from the mean: the shipped full-screen pictures,
    // decoded smaller for a small view, must give exactly the mean of the whole picture (the bars
    // keep their colour), whichever decoder shrank them.
    [Theory]
    [InlineData("backgrounds/bg0.png", 960)]
    [InlineData("backgrounds/bg4.png", 700)]
    [InlineData("ui/splash.png", 960)]
    public void APictureDecodedAtItsShownSizeKeepsTheMeanOfTheWholePicture(string picture, int viewHeight)
    {
        var path = Path.Combine(ResourceStore.DefaultRoot, picture);
        var whole = DecodedImage.Read(path);
        var shown = DecodedImage.Read(path, viewHeight);
        var shrunk = whole.Shrunk(ShownSize.Of(whole.Width, whole.Height, viewHeight));

        Assert.True(shown.Width < whole.Width);
        Assert.Equal(whole.Mean(), shown.Mean());
        Assert.Equal(whole.Mean(), shrunk.Mean());
    }

    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;
}
