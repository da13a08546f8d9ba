using Crease.Desktop.Drawing;
using Crease.Platform.Content;

namespace Crease.Tests.Desktop.Drawing;

public sealed class AreaResamplerTests
{
    public static TheoryData<string, int, int, byte[], int, int, byte[]> Shrinks => new()
    {
        // name, source width and height, source RGBA, width and height out, RGBA out.
        { "halved across and down: the mean of each 2 × 2, rounded", 4, 2, [
            10, 20, 30, 255, 20, 20, 30, 255, 0, 0, 0, 0, 0, 0, 0, 0,
            30, 20, 30, 255, 41, 20, 30, 255, 255, 255, 255, 255, 0, 0, 0, 0], 2, 1, [
            25, 20, 30, 255, 64, 64, 64, 64] },
        // Three pixels into two: the middle one is shared half and half.
        { "three into two across", 3, 1, [90, 0, 0, 255, 30, 0, 0, 255, 0, 0, 0, 255], 2, 1, [70, 0, 0, 255, 10, 0, 0, 255] },
        { "three into two down", 1, 3, [90, 0, 0, 255, 30, 0, 0, 255, 0, 0, 0, 255], 1, 2, [70, 0, 0, 255, 10, 0, 0, 255] },
        { "the same size is a copy", 2, 1, [1, 2, 3, 4, 5, 6, 7, 8], 2, 1, [1, 2, 3, 4, 5, 6, 7, 8] },
        { "to one pixel: the mean of all", 3, 2, [
            240, 0, 0, 255, 240, 0, 0, 255, 240, 0, 0, 255,
            0, 0, 240, 255, 0, 0, 240, 255, 0, 0, 240, 255], 1, 1, [120, 0, 120, 255] },
    };

    [Theory]
    [MemberData(nameof(Shrinks))]
    public void EachPixelOutIsTheMeanOfTheAreaItCovers(string name, int sourceWidth, int sourceHeight, byte[] source, int width, int height, byte[] expected)
    {
        var shrunk = new DecodedImage(sourceWidth, sourceHeight, source).Shrunk((width, height));

        Assert.Equal((width, height), (shrunk.Width, shrunk.Height));
        Assert.True(expected.AsSpan().SequenceEqual(shrunk.Rgba), $"{name}: [{string.Join(", ", shrunk.Rgba)}]");
    }

    [Fact]
    public void RowsOfTheWrongLengthOrTooManyAreRefusedAndNothingIsHandedOutUnfinished()
    {
        var shrink = new AreaResampler(4, 2, 2, 1);
        Assert.Throws<ArgumentException>(() => shrink.AddRow(new byte[12]));
        shrink.AddRow(new byte[16]);
        Assert.Throws<InvalidOperationException>(() => shrink.Pixels);
        shrink.AddRow(new byte[16]);
        Assert.Equal(8, shrink.Pixels.Length);
        Assert.Throws<ArgumentException>(() => shrink.AddRow(new byte[16]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AreaResampler(2, 2, 3, 2));
    }

    // A full-screen picture in the starting 540 × 960 view is decoded at exactly half its size as
    // it is read; every pixel must be the rounded mean of the 2 × 2 pixels of the whole picture it
    // stands for, which is what linear sampling of the whole picture draws there.
    [Fact]
    public void AShippedFullScreenPictureDecodedForTheStartingViewIsTheWholePictureHalved()
    {
        var path = Path.Combine(ResourceStore.DefaultRoot, "ui", "splash.png");
        var whole = DecodedImage.Read(path);
        var shown = DecodedImage.Read(path, viewHeight: 960);

        Assert.Equal((whole.Width / 2, whole.Height / 2), (shown.Width, shown.Height));
        var mismatches = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width * 4; x++)
            {
                var (top, bottom) = ((2 * y * whole.Width * 4) + (x / 4 * 8) + (x % 4), ((2 * y + 1) * whole.Width * 4) + (x / 4 * 8) + (x % 4));
                var mean = (whole.Rgba[top] + whole.Rgba[top + 4] + whole.Rgba[bottom] + whole.Rgba[bottom + 4] + 2) / 4;
                mismatches += shown.Rgba[(y * shown.Width * 4) + x] == mean ? 0 : 1;
            }
        }

        Assert.Equal(0, mismatches);
    }
}
