using System.Collections;
using System.Numerics;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Sequences;

namespace Crease.Game.Services;

/// <summary>Captures the drawn screen onto an image.</summary>
public static class ScreenSnapshot
{
    /// <summary>
    /// Timed sequence: at the end of the frame, once it is drawn, captures the screen into a
    /// sprite of the whole capture (pivot at the centre) and shows it at its native size.
    /// </summary>
    public static IEnumerator CaptureInto(Image image, IScreenCapture screen)
    {
        yield return WaitForEndOfFrame.Instance;
        var texture = screen.Capture();
        image.Sprite = new Sprite(texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        image.SetNativeSize();
    }
}
