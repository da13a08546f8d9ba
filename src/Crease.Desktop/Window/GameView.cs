using System.Numerics;

namespace Crease.Desktop.Window;

/// <summary>
/// The 9:16 game view letterboxed in the window: the largest such rectangle that fits, centred.
/// Coordinates are window pixels, origin top-left, y down.
/// </summary>
public readonly record struct GameView(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The view in a window of the given size; at least one pixel, so a minimised window still has a camera.</summary>
    public static GameView Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var height = windowHeight;
        var width = (int)((long)windowHeight * AspectWidth / AspectHeight);
        if (width > windowWidth)
        {
            width = windowWidth;
            height = (int)((long)windowWidth * AspectHeight / AspectWidth);
        }

        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new GameView((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>A window pixel as a game-view position: origin at the view's bottom-left, y up.</summary>
    public Vector2 ToGameView(int windowX, int windowY) => new(windowX - X, Y + Height - windowY);
}
