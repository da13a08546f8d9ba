using Microsoft.Xna.Framework;

namespace Crease.Desktop.Window;

/// <summary>
/// Borderless full screen as the game wants it (the engine's display, which F11 flips too): into
/// it, and back to the window's size from before, every time.
/// </summary>
internal sealed class FullScreenSwitch(GraphicsDeviceManager graphics, GameWindow window)
{
    private Point windowedSize = new(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);

    /// <summary>Goes into or out of full screen when <paramref name="wanted"/> differs from the window; true when it changed.</summary>
    public bool Follow(bool wanted)
    {
        if (graphics.IsFullScreen == wanted)
        {
            return false;
        }

        if (graphics.IsFullScreen)
        {
            // The back buffer has followed the full screen, and leaving it sizes the window by the
            // back buffer: without this the window would stay as large as the screen.
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        else
        {
            windowedSize = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
        }

        graphics.ToggleFullScreen();
        return true;
    }
}
