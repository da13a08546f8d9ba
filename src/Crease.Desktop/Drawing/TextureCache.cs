using System.Runtime.CompilerServices;
using Crease.Platform.Content;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Crease.Platform.Rendering.Texture;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Uploads each engine texture once: content images by file path (decoded with
/// Texture2D.FromStream), in-memory pixels (screen captures) per texture object, dropped with it.
/// Alpha is premultiplied on upload. A texture with neither source draws as flat white.
/// </summary>
public sealed class TextureCache : ITextureSource, IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<string, Texture2D> files = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<EngineTexture, Texture2D> memory = new();

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
    }

    public Texture2D White { get; }

    public Texture2D Resolve(EngineTexture texture)
    {
        if (texture.FilePath is { } path)
        {
            if (!files.TryGetValue(path, out var loaded))
            {
                loaded = Load(path);
                files.Add(path, loaded);
            }

            return loaded;
        }

        if (texture.Pixels is { } pixels)
        {
            if (!memory.TryGetValue(texture, out var uploaded))
            {
                uploaded = Upload(texture, pixels);
                memory.Add(texture, uploaded);
            }

            return uploaded;
        }

        return White;
    }

    public void Dispose()
    {
        foreach (var texture in files.Values)
        {
            texture.Dispose();
        }

        files.Clear();
        foreach (var (_, texture) in memory)
        {
            texture.Dispose();
        }

        memory.Clear();
        White.Dispose();
    }

    private Texture2D Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            throw new ContentException(path, "cannot be read as an image: " + e.Message, e);
        }
    }

    private Texture2D Upload(EngineTexture texture, byte[] pixels)
    {
        if (pixels.Length != texture.Width * texture.Height * 4)
        {
            throw new ArgumentException($"Texture '{texture.Name}' has {pixels.Length} bytes for {texture.Width} × {texture.Height} RGBA pixels.", nameof(texture));
        }

        var premultiplied = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            premultiplied[i] = (byte)((pixels[i] * alpha + 127) / 255);
            premultiplied[i + 1] = (byte)((pixels[i + 1] * alpha + 127) / 255);
            premultiplied[i + 2] = (byte)((pixels[i + 2] * alpha + 127) / 255);
            premultiplied[i + 3] = alpha;
        }

        var uploaded = new Texture2D(device, texture.Width, texture.Height);
        uploaded.SetData(premultiplied);
        return uploaded;
    }
}
