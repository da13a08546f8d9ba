using StbImageSharp;

namespace Crease.Tests.Support;

/// <summary>A picture as RGBA rows from the top down, read from or written to a PNG file.</summary>
public sealed record Frame(int Width, int Height, byte[] Rgba)
{
    public static Frame Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Frame(image.Width, image.Height, image.Data);
    }

    public void Save(string path) => Crease.Platform.Rendering.PngFile.Write(path, Width, Height, Rgba);

    /// <summary>Luma of pixel (x, y), x from the left, y from the top, 0..255.</summary>
    public double Grey(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return 0.299 * Rgba[i] + 0.587 * Rgba[i + 1] + 0.114 * Rgba[i + 2];
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }
}
