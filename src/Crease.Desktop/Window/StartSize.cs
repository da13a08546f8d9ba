using Microsoft.Xna.Framework;

namespace Crease.Desktop.Window;

/// <summary>
/// The window's first size: 540 × 960 where the screen has room for it, else the largest 9:16 size
/// its usable area holds with room for the frame a window manager adds, so no button starts off
/// the screen of a small laptop.
/// </summary>
internal static class StartSize
{
    /// <summary>Room left for the title bar and borders around the window.</summary>
    public const int FrameRoom = 48;

    /// <summary>Below this the game's text is too small to read; a screen that small gets this and the window manager's say.</summary>
    public const int SmallestHeight = 480;

    /// <param name="usable">The screen's area not taken by panels, or null where it is not known.</param>
    public static Point For(Rectangle? usable)
    {
        if (usable is not { Width: > 0, Height: > 0 } area)
        {
            return new Point(CreaseWindow.StartWidth, CreaseWindow.StartHeight);
        }

        var height = Math.Min(area.Height - FrameRoom, (area.Width - FrameRoom) * CreaseWindow.StartHeight / CreaseWindow.StartWidth);
        height = Math.Clamp(height, SmallestHeight, CreaseWindow.StartHeight);
        return new Point((height * CreaseWindow.StartWidth + CreaseWindow.StartHeight / 2) / CreaseWindow.StartHeight, height);
    }
}
