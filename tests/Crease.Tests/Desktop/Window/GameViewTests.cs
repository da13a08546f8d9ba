/*
 * Checks the arithmetic that places the 9:16 game view in a window and converts between coordinate
 * systems. Fit supplies the rectangle that ToGameView measures from, and the last test holds the
 * interface's matrix to the camera's own projection.
 */
using System.Numerics;
using Crease.Desktop.Drawing;
using Crease.Desktop.Window;
using Crease.Platform.Rendering;

namespace Crease.Tests.Desktop.Window;

public sealed class GameViewTests
{
    /// <summary>
    /// For 1920 × 1080 the height limits the view: 1080 · 9 / 16 = 607.5 is cut to 607, and (1920 −
    /// 607) / 2 = 656.5 to 656. An empty window still gives a 1 × 1 view.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(1920, 1080, 656, 0, 607, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(900, 700, 253, 0, 393, 700)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheNineBySixteenViewIsTheLargestThatFitsCentredInTheWindow(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new GameView(x, y, width, height), GameView.Fit(windowWidth, windowHeight));

    [Fact]
    public void WindowPixelsBecomeGameViewPositionsFromTheBottomLeftUp()
    {
        var view = GameView.Fit(1280, 1024);
        Assert.Equal(new Vector2(0, 1024), view.ToGameView(352, 0));
        Assert.Equal(new Vector2(576, 0), view.ToGameView(928, 1024));
        // Points in the bars are not clamped: 0 − 352 = −352 across, 1024 − 500 = 524 up.
        Assert.Equal(new Vector2(-352, 524), view.ToGameView(0, 500));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4.5f, 8f)]
    [InlineData(-3.4f, -6.6f)]
    public void TheInterfaceMatrixAgreesWithTheCameraTurnedTopDown(float x, float y)
    {
        var camera = new OrthographicCamera { ScreenSize = new Vector2(576, 1024), Position = new Vector2(0.5f, -1f) };
        var screen = camera.WorldToScreen(new Vector2(x, y));
        var pixel = Microsoft.Xna.Framework.Vector2.Transform(new Microsoft.Xna.Framework.Vector2(x, y), ViewTransform.WorldToViewPixels(camera));
        Assert.Equal(screen.X, pixel.X, 3);
        Assert.Equal(1024 - screen.Y, pixel.Y, 3);
    }
}
