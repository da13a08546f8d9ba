using Crease.Desktop.Drawing;
using Crease.Platform.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Interface;

/// <summary>Draws the interface widgets (images, text) of the scene over the world.</summary>
public sealed class InterfaceRenderer : IDisposable
{
    public InterfaceRenderer(GraphicsDevice device, ITextureSource textures, string contentFolder)
    {
    }

    /// <summary>
    /// Draws every active graphic of the scene's canvases in hierarchy order (later on top).
    /// <paramref name="worldToWindow"/> maps world points to window pixels (origin top-left, y down);
    /// interface objects have world transforms through their canvas (120 reference pixels a unit).
    /// </summary>
    public void Draw(Scene scene, Matrix worldToWindow)
    {
    }

    public void Dispose()
    {
    }
}
