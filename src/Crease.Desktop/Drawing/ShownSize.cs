using Crease.Platform.Interface;

namespace Crease.Desktop.Drawing;

/// <summary>
/// The pixel size a content picture is decoded at for a game view of a given height. The art is
/// made for a view as high as the canvas's reference (1920 pixels), so a full-screen picture shown
/// in a smaller view is decoded smaller: the same look under linear sampling, at 540 × 960 a
/// quarter of the memory and upload. Pictures under <see cref="LargePixels"/> stay whole: they are
/// small, and some are drawn enlarged (a hovered button).
/// </summary>
public static class ShownSize
{
    /// <summary>Pictures of at least this many pixels are decoded at their shown size: about a full-screen picture's worth.</summary>
    public const long LargePixels = 1_000_000;

    /// <summary>The size to decode a <paramref name="width"/> × <paramref name="height"/> picture at for a view <paramref name="viewHeight"/> pixels high; never larger than the picture.</summary>
    public static (int Width, int Height) Of(int width, int height, int viewHeight)
    {
        var reference = (long)Canvas.ReferenceResolution.Y;
        if ((long)width * height < LargePixels || viewHeight <= 0 || viewHeight >= reference)
        {
            return (width, height);
        }

        // Rounded up, so a picture is never shown with fewer pixels than it covers.
        return ((int)Math.Max(1, (width * (long)viewHeight + reference - 1) / reference), (int)Math.Max(1, (height * (long)viewHeight + reference - 1) / reference));
    }
}
