using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Window;

/// <summary>Reads the drawn game view back from the GPU.</summary>
public static class BackBuffer
{
    /// <summary>
    /// Fills <paramref name="rgba"/> with the view's pixels as RGBA rows from the top row down
    /// (MonoGame turns GL's bottom-up rows over), every pixel opaque as the screen shows it.
    /// </summary>
    public static void Read(GraphicsDevice device, GameView view, byte[] rgba)
    {
        var length = view.Width * view.Height * 4;
        device.GetBackBufferData(new Rectangle(view.X, view.Y, view.Width, view.Height), rgba, 0, length);
        for (var i = 3; i < length; i += 4)
        {
            rgba[i] = 255;
        }
    }
}
