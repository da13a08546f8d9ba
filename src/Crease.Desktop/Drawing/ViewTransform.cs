using Microsoft.Xna.Framework;
using OrthographicCamera = Crease.Platform.Rendering.OrthographicCamera;

namespace Crease.Desktop.Drawing;

/// <summary>Maps between the world and the pixels of the game view as it is drawn.</summary>
public static class ViewTransform
{
    /// <summary>
    /// World points to pixels of the game view with the origin at its top-left and y down: the
    /// space SpriteBatch draws in while the game view is the viewport.
    /// </summary>
    public static Matrix WorldToViewPixels(OrthographicCamera camera)
    {
        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var size = camera.ScreenSize;
        return Matrix.CreateTranslation(-camera.Position.X, -camera.Position.Y, 0f)
            * Matrix.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1f)
            * Matrix.CreateTranslation(size.X / 2f, size.Y / 2f, 0f);
    }
}
