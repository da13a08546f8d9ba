using Crease.Desktop.Window;
using Microsoft.Xna.Framework;

namespace Crease.Tests.Desktop.Window;

public sealed class StartSizeTests
{
    [Theory]
    [InlineData(0, 0, 540, 960)] // not known: the usual size
    [InlineData(1920, 1040, 540, 960)] // a full-HD desktop less its panel
    [InlineData(1280, 1008, 540, 960)] // just room for the frame
    [InlineData(1366, 728, 383, 680)] // a small laptop less its panel
    [InlineData(1280, 720, 378, 672)]
    [InlineData(400, 1000, 352, 625)] // a narrow screen: the width decides
    [InlineData(800, 400, 270, 480)] // smaller than readable: the smallest height, the window manager has the rest
    public void TheWindowStartsAt540By960OrTheLargestNineBySixteenTheScreenHolds(int usableWidth, int usableHeight, int width, int height)
    {
        Rectangle? usable = usableWidth > 0 ? new Rectangle(0, 0, usableWidth, usableHeight) : null;

        Assert.Equal(new Point(width, height), StartSize.For(usable));
    }
}
