using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>Renders into fresh bitmaps and writes them as PNG with no time or text chunks.</summary>
internal static class ArtFile
{
    /// <summary>Draws an image of the given size and writes it to <paramref name="path"/>.</summary>
    public static void WritePng(string path, int width, int height, bool opaque, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed for " + path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
