using Crease.Platform.Content;
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Crease.Desktop.Drawing;

/// <summary>
/// An image's pixels as premultiplied RGBA rows from the top down, ready to upload; a large picture
/// at the size it is shown at (<see cref="ShownSize"/>). Decoding needs no GPU, so any thread may do it.
/// </summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba)
{
    /// <param name="viewHeight">The height of the view the picture is drawn in; the default keeps it whole.</param>
    /// <exception cref="ContentException">The file is missing, not an image, or too large.</exception>
    public static DecodedImage Read(string path, int viewHeight = int.MaxValue)
    {
        try
        {
            var file = ContentFile.ReadBytes(path, ContentLimits.MaxBinaryBytes);
            if (PngDecoder.TryDecode(file, viewHeight) is { } fast)
            {
                return fast;
            }

            // The general decoder allocates the whole picture: its size is checked from the header first.
            var info = ImageInfo.FromStream(new MemoryStream(file)) ?? throw new InvalidDataException("not an image");
            if (ContentLimits.ImageRefusal(info.Width, info.Height) is { } refusal)
            {
                throw new InvalidDataException(refusal);
            }

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            var whole = new DecodedImage(image.Width, image.Height, Premultiply(image.Data));
            return whole.Shrunk(ShownSize.Of(image.Width, image.Height, viewHeight));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or InvalidDataException)
        {
            throw new ContentException(path, "cannot be read as an image: " + e.Message, e);
        }
    }

    /// <summary>Samples a side of the grid <see cref="Mean"/> reads: enough for a picture's overall tone.</summary>
    public const int MeanSamples = 64;

    /// <summary>
    /// The picture's mean colour, each pixel weighted by its alpha, straight and opaque; read from
    /// a grid of at most <see cref="MeanSamples"/> × <see cref="MeanSamples"/> pixels, so it costs
    /// the same for any size. Fully transparent pictures give black.
    /// </summary>
    public Color Mean()
    {
        // The middle of each cell of an even grid, so both halves of the picture weigh alike.
        var columns = Math.Min(Width, MeanSamples);
        var rows = Math.Min(Height, MeanSamples);
        long red = 0, green = 0, blue = 0, alpha = 0;
        for (var row = 0; row < rows; row++)
        {
            var y = (int)((row + 0.5) * Height / rows);
            for (var column = 0; column < columns; column++)
            {
                var x = (int)((column + 0.5) * Width / columns);
                var i = (y * Width + x) * 4;
                red += Rgba[i];
                green += Rgba[i + 1];
                blue += Rgba[i + 2];
                alpha += Rgba[i + 3];
            }
        }

        // Premultiplied sums over the alpha sum: the straight colour of what shows.
        return alpha == 0 ? Color.Black : new Color((int)(red * 255 / alpha), (int)(green * 255 / alpha), (int)(blue * 255 / alpha));
    }

    /// <summary>Whether every pixel is fully opaque, so nothing drawn beneath the picture shows through.</summary>
    public bool IsOpaque() => Opaque(Rgba);

    /// <summary>Whether every pixel of RGBA bytes is fully opaque.</summary>
    public static bool Opaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The picture at <paramref name="size"/> (no larger than it is), averaged by area; itself at its own size.</summary>
    public DecodedImage Shrunk((int Width, int Height) size)
    {
        if (size == (Width, Height))
        {
            return this;
        }

        var shrink = new AreaResampler(Width, Height, size.Width, size.Height);
        for (var row = 0; row < Height; row++)
        {
            shrink.AddRow(Rgba.AsSpan(row * Width * 4, Width * 4));
        }

        return new DecodedImage(size.Width, size.Height, shrink.Pixels);
    }

    /// <summary>A copy of straight-alpha RGBA bytes with each colour multiplied by its alpha.</summary>
    public static byte[] Premultiply(byte[] rgba)
    {
        var premultiplied = new byte[rgba.Length];
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            premultiplied[i] = (byte)((rgba[i] * alpha + 127) / 255);
            premultiplied[i + 1] = (byte)((rgba[i + 1] * alpha + 127) / 255);
            premultiplied[i + 2] = (byte)((rgba[i + 2] * alpha + 127) / 255);
            premultiplied[i + 3] = alpha;
        }

        return premultiplied;
    }
}
