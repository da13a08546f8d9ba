using Crease.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Texture = Crease.Platform.Rendering.Texture;

namespace Crease.Desktop.Window;

/// <summary>The window's end-of-frame capture: the drawn game view at its pixel size.</summary>
/// <param name="drawFrame">Draws this frame into the back buffer if the window has not (a frame like the last is not drawn).</param>
public sealed class WindowScreenCapture(GraphicsDevice device, Action drawFrame) : IScreenCapture
{
    /// <summary>Where the game view is in the back buffer; the host sets it every frame.</summary>
    public GameView View { get; set; } = GameView.Fit(540, 960);

    public Texture Capture()
    {
        drawFrame();
        var view = View;
        var pixels = new byte[view.Width * view.Height * 4];
        BackBuffer.Read(device, view, pixels);
        return new Texture("screen capture", view.Width, view.Height, pixels: pixels);
    }
}
