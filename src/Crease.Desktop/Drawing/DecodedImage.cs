using Crease.Platform.Content;
using StbImageSharp;

namespace Crease.Desktop.Drawing;

/// <summary>An image's pixels as premultiplied RGBA rows from the top down, ready to upload. Decoding needs no GPU, so any thread may do it.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba)
{
    /// <exception cref="ContentException">The file is missing or not an image.</exception>
    public static DecodedImage Read(string path)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            if (PngDecoder.TryDecode(file) is { } fast)
            {
                return fast;
            }

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            return new DecodedImage(image.Width, image.Height, Premultiply(image.Data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or InvalidDataException)
        {
            throw new ContentException(path, "cannot be read as an image: " + e.Message, e);
        }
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
