using System.Collections.Concurrent;
using Crease.Desktop.Drawing;
using Crease.Platform.Content;
using Crease.Platform.Rendering;

namespace Crease.Desktop.Window;

/// <summary>
/// Starts decoding each large picture on a worker thread the moment the launch reads its sprite,
/// so full-screen art (the splash, the backgrounds) is decoded while the scene is still being
/// built instead of after it. Small pictures are left to the first frame's own decoding.
/// </summary>
public sealed class ImagePrefetch : IDisposable
{
    /// <summary>Pictures of at least this many pixels are started early: about a full-screen picture's worth.</summary>
    public const long LargePixels = 1_000_000;

    private readonly ResourceStore resources;
    private readonly ConcurrentDictionary<string, Task<DecodedImage>> started = new(StringComparer.Ordinal);

    public ImagePrefetch(ResourceStore resources)
    {
        this.resources = resources;
        resources.SpriteRead += OnSpriteRead;
    }

    /// <summary>The decoding started for <paramref name="path"/>, handed over once.</summary>
    public bool TryTake(string path, out Task<DecodedImage> decoding) => started.TryRemove(path, out decoding!);

    /// <summary>Stops starting new work; pictures already started and never taken are simply dropped.</summary>
    public void Dispose() => resources.SpriteRead -= OnSpriteRead;

    private void OnSpriteRead(Sprite sprite)
    {
        var texture = sprite.Texture;
        if (texture.FilePath is { } path && (long)texture.Width * texture.Height >= LargePixels)
        {
            started.TryAdd(path, Task.Run(() => DecodedImage.Read(path)));
        }
    }
}
