using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Crease.Platform.Rendering.Texture;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Uploads each engine texture once: content images by file path, in-memory pixels (screen
/// captures) per texture object, dropped with it. Alpha is premultiplied before upload. Images
/// decoded ahead of time (while the window opened) are taken as they are. A texture with neither
/// source draws as flat white. Each content image's mean colour is kept from its pixels as they
/// are uploaded, and which textures are wholly opaque. Large pictures are decoded at the size
/// they are shown at in a view <see cref="ViewHeight"/> high (<see cref="ShownSize"/>) and decoded
/// again, larger, when the view outgrows them (full screen), so they stay sharp; a smaller view
/// keeps the larger texture.
/// </summary>
public sealed class TextureCache : ITextureSource, IDisposable
{
    private static readonly object Opaque = new();

    private readonly GraphicsDevice device;
    // Each content texture with the view height it was decoded for.
    private readonly Dictionary<string, (Texture2D Texture, int ViewHeight)> files = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<EngineTexture, Texture2D> memory = new();
    private readonly Dictionary<string, DecodedImage> decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<DecodedImage>> decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> means = new(StringComparer.Ordinal);
    // Marks, not owners: a capture's texture goes with its engine texture.
    private readonly ConditionalWeakTable<Texture2D, object> opaque = new();

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        opaque.Add(White, Opaque);
    }

    public Texture2D White { get; }

    /// <summary>The height in pixels of the view content pictures are drawn in; until told, as high as the art is made for.</summary>
    public int ViewHeight { get; set; } = int.MaxValue;

    /// <summary>Takes images already decoded, by file path; each is uploaded when first drawn, then dropped.</summary>
    public void Adopt(IReadOnlyDictionary<string, DecodedImage> images)
    {
        foreach (var (path, image) in images)
        {
            decoded[path] = image;
        }
    }

    /// <summary>Starts decoding pictures soon wanted, each on a worker at the present view's size; each is taken when first drawn.</summary>
    public void Expect(IEnumerable<string> paths)
    {
        var height = ViewHeight;
        foreach (var path in paths)
        {
            if (!files.ContainsKey(path) && !decoded.ContainsKey(path) && !decoding.ContainsKey(path))
            {
                decoding[path] = Task.Run(() => DecodedImage.Read(path, height));
            }
        }
    }

    public Texture2D Resolve(EngineTexture texture)
    {
        if (texture.FilePath is { } path)
        {
            if (!files.TryGetValue(path, out var loaded))
            {
                loaded = (Load(texture, path), ViewHeight);
                files.Add(path, loaded);
            }
            else if (ViewHeight > loaded.ViewHeight)
            {
                // The view grew: a picture shown larger now is decoded again at its new size.
                var grown = ShownSize.Of(texture.Width, texture.Height, ViewHeight) != ShownSize.Of(texture.Width, texture.Height, loaded.ViewHeight);
                if (grown)
                {
                    loaded.Texture.Dispose();
                }

                loaded = (grown ? Load(texture, path) : loaded.Texture, ViewHeight);
                files[path] = loaded;
            }

            return loaded.Texture;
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

    /// <summary>The mean colour (<see cref="DecodedImage.Mean"/>) of a content image, uploading it first if need be; false for a texture made in memory.</summary>
    public bool TryMean(EngineTexture texture, out Color mean)
    {
        mean = default;
        if (texture.FilePath is not { } path)
        {
            return false;
        }

        Resolve(texture);
        mean = means[path];
        return true;
    }

    public bool IsOpaque(Texture2D texture) => opaque.TryGetValue(texture, out _);

    public void Dispose()
    {
        foreach (var (texture, _) in files.Values)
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

    private Texture2D Load(EngineTexture texture, string path)
    {
        var shown = ShownSize.Of(texture.Width, texture.Height, ViewHeight);
        if (!decoded.Remove(path, out var image) && decoding.Remove(path, out var pending))
        {
            // A failed early decode is read again below, where the failure is reported.
            Task.WaitAny(pending);
            image = pending.IsCompletedSuccessfully ? pending.Result : null;
        }

        if (image is null || image.Height < shown.Height)
        {
            image = DecodedImage.Read(path, ViewHeight);
        }

        means[path] = image.Mean();
        return Upload(image.Width, image.Height, image.Rgba, image.IsOpaque());
    }

    private Texture2D Upload(EngineTexture texture, byte[] pixels)
    {
        if (pixels.Length != texture.Width * texture.Height * 4)
        {
            throw new ArgumentException($"Texture '{texture.Name}' has {pixels.Length} bytes for {texture.Width} × {texture.Height} RGBA pixels.", nameof(texture));
        }

        return Upload(texture.Width, texture.Height, DecodedImage.Premultiply(pixels), DecodedImage.Opaque(pixels));
    }

    private Texture2D Upload(int width, int height, byte[] premultiplied, bool isOpaque)
    {
        var uploaded = new Texture2D(device, width, height);
        uploaded.SetData(premultiplied);
        if (isOpaque)
        {
            opaque.Add(uploaded, Opaque);
        }

        return uploaded;
    }
}
