using Crease.Desktop.Drawing;
using Crease.Platform.Content;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>A view grown past the starting one shows its large pictures decoded again at its own size, read from the window the X server shows (xwd).</summary>
[Collection(WindowCollection.Name)]
public sealed class GrownViewTests
{
    /// <summary>A 9:16 window nearly as high as the test screen: its view is 549 × 976, larger than the 540 × 960 the splash was first decoded for.</summary>
    private const int Width = 549, Height = 976;

    /// <summary>The band at the top of the view where the splash picture shows alone: above the title, with the sharp edges of three paper shapes.</summary>
    private const int Band = 140;

    [WindowFact(NeedsXdotool = true, NeedsXwd = true)]
    public void AWindowGrownPastTheStartShowsTheSplashAsSharpAsItsNewSize()
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        using var game = new RunningWindow(run.StartInfo());
        var shot = ShotAtSize(game, Width, Height);

        // Drawn one texel to a pixel, the picture decoded for this view comes out as it is; the one
        // decoded for the starting view, stretched, would blur every edge.
        var splash = DecodedImage.Read(Path.Combine(ResourceStore.DefaultRoot, "ui", "splash.png"), Height);
        Assert.Equal((Width, Height), (splash.Width, splash.Height));
        var far = 0;
        for (var y = 0; y < Band; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (r, g, b) = shot.Pixel(x, y);
                var at = (y * Width + x) * 4;
                var off = Math.Max(Math.Abs(r - splash.Rgba[at]), Math.Max(Math.Abs(g - splash.Rgba[at + 1]), Math.Abs(b - splash.Rgba[at + 2])));
                far += off > 3 ? 1 : 0;
            }
        }

        Assert.True(far <= Width * Band / 1000, $"{far} of {Width * Band} pixels of the top band are more than 3 levels off the splash at {Width} × {Height}");
    }
}
