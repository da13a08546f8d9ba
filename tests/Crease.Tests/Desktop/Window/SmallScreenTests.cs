using Crease.Desktop.Drawing;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>A screen too low for the 540 × 960 window: the window starts at the 9:16 size it holds, the whole view drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class SmallScreenTests
{
    [WindowFact(NeedsXvfb = true)]
    public void OnA1280By720ScreenTheWindowStartsAt378By672AndShowsTheWholeHomeScreen()
    {
        using var server = new PrivateXvfb("1280x720x24");
        using var run = new WindowRun(DocumentedScreensTests.StoredRecord("home")) { Display = server.Name };

        var home = DocumentedScreensTests.Shoot(run, "home", "zh");

        Assert.Equal((378, 672), (home.Width, home.Height));
        // The documented home screen shrunk to this size: drawn small, edges differ by a level or two.
        var comparison = FrameComparer.Compare(Shrunk(Frame.Load(DocumentedScreensTests.Picture("home", "zh")), home.Width, home.Height), home);
        if (comparison.Similarity < 0.98)
        {
            Assert.Fail($"the home screen at 378 × 672 is {comparison.Similarity:0.0000} like the documented one shrunk; capture {FrameComparer.SaveFailure("small-screen-home", home, comparison.Diff).Capture}");
        }
    }

    private static Frame Shrunk(Frame picture, int width, int height)
    {
        var resampler = new AreaResampler(picture.Width, picture.Height, width, height);
        for (var y = 0; y < picture.Height; y++)
        {
            resampler.AddRow(picture.Rgba.AsSpan(y * picture.Width * 4, picture.Width * 4));
        }

        return new Frame(width, height, resampler.Pixels);
    }
}
