namespace Crease.Platform.Rendering;

/// <summary>
/// An image known by its size and where its pixels come from: a PNG file of the content folder,
/// or RGBA bytes held in memory (a screen capture). The host uploads it once and caches it.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, string? filePath = null, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        FilePath = filePath;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file, when the texture was loaded from content.</summary>
    public string? FilePath { get; }

    /// <summary>Rows of RGBA bytes from the top row down, when the texture was made in memory.</summary>
    public byte[]? Pixels { get; }
}
