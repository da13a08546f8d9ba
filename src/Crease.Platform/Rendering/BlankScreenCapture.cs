namespace Crease.Platform.Rendering;

/// <summary>The headless capture: nothing is drawn, so the picture is blank, at the game view's size.</summary>
public sealed class BlankScreenCapture(OrthographicCamera camera) : IScreenCapture
{
    public Texture Capture()
    {
        var width = (int)camera.ScreenSize.X;
        var height = (int)camera.ScreenSize.Y;
        return new Texture("screen capture", width, height, pixels: new byte[width * height * 4]);
    }
}
