using Crease.Desktop.Drawing;
using Crease.Desktop.Interface;
using Microsoft.Xna.Framework;
using OrthographicCamera = Crease.Platform.Rendering.OrthographicCamera;

namespace Crease.Desktop.Window;

/// <summary>
/// What changed between the frame on screen and the one about to be drawn, from digests of what
/// each draws: nothing (the frame need not be drawn), only the world's moving part (the area it
/// covered and covers is all a back buffer still holding the last frame needs), or more.
/// </summary>
internal sealed class FrameChanges
{
    // Past a vertex, linear sampling and the feathered edges reach into the next pixels.
    private const int Margin = 2;

    private readonly FrameFingerprint fingerprint = new();
    private ulong setup, interfaceDigest, frame;
    private ulong shownSetup, shownInterface, shownFrame, shownCache;
    private int shownCached = -1, shownCount = -1;
    private ulong[] shownDigests = new ulong[64];
    private WorldExtent[] shownExtents = new WorldExtent[64];
    private bool backBufferHolds;
    private bool exposed = true;

    /// <summary>
    /// Takes the digests of the collected frame: the view and what surrounds it, the world's camera
    /// and renderers (when <paramref name="cover"/> does not hide them) and the interface draws from
    /// <paramref name="firstShown"/>. Says whether it differs from the frame on screen.
    /// </summary>
    public bool Collect(GameView view, Point backBuffer, Color bars, int cover, ulong cameraDigest, ReadOnlySpan<ulong> worldDigests, InterfaceDrawList draws, int firstShown)
    {
        fingerprint.Reset();
        fingerprint.Add(backBuffer.X);
        fingerprint.Add(backBuffer.Y);
        fingerprint.Add(view.X);
        fingerprint.Add(view.Y);
        fingerprint.Add(view.Width);
        fingerprint.Add(view.Height);
        fingerprint.Add(bars.PackedValue);
        fingerprint.Add(cover);
        fingerprint.Add(cover < 0 ? cameraDigest : 0UL);
        setup = fingerprint.Digest;

        draws.Fingerprint(firstShown, fingerprint);
        interfaceDigest = fingerprint.Digest;
        if (cover < 0)
        {
            fingerprint.Add<ulong>(worldDigests);
        }

        frame = fingerprint.Digest;
        return exposed || frame != shownFrame;
    }

    /// <summary>The window's picture may be lost: the next frame is drawn whole.</summary>
    public void Expose() => exposed = true;

    /// <summary>
    /// The window area this frame must draw, the rest being as shown last, or null for all of it:
    /// only when just the world's renderers beyond the cached part changed, and the back buffer
    /// still holds the last frame.
    /// </summary>
    public Rectangle? Region(GameView view, OrthographicCamera camera, WorldRenderer world, WorldCache cache) =>
        Region(view, camera, cache.Cached, cache.CachedDigest, world.Digests, world.Extents);

    /// <summary>The same, from what the world's renderers draw: the first <paramref name="cached"/> taken from a target.</summary>
    public Rectangle? Region(GameView view, OrthographicCamera camera, int cached, ulong cachedDigest, ReadOnlySpan<ulong> digests, ReadOnlySpan<WorldExtent> extents)
    {
        if (!backBufferHolds || exposed || setup != shownSetup || interfaceDigest != shownInterface
            || cached == 0 || cached != shownCached || cachedDigest != shownCache || digests.Length != shownCount)
        {
            return null;
        }

        var changed = WorldExtent.Empty;
        for (var i = cached; i < digests.Length; i++)
        {
            if (digests[i] != shownDigests[i])
            {
                changed = changed.Union(extents[i]).Union(shownExtents[i]);
            }
        }

        if (changed.IsEmpty)
        {
            return null;
        }

        var perPixel = camera.UnitsPerPixel;
        var left = camera.Position.X - camera.HalfWidth;
        var top = camera.Position.Y + camera.HalfHeight;
        var x0 = (int)MathF.Floor((changed.MinX - left) / perPixel) - Margin;
        var x1 = (int)MathF.Ceiling((changed.MaxX - left) / perPixel) + Margin;
        var y0 = (int)MathF.Floor((top - changed.MaxY) / perPixel) - Margin;
        var y1 = (int)MathF.Ceiling((top - changed.MinY) / perPixel) + Margin;
        var area = Rectangle.Intersect(new Rectangle(view.X + x0, view.Y + y0, x1 - x0, y1 - y0), new Rectangle(view.X, view.Y, view.Width, view.Height));
        return area.Width > 0 && area.Height > 0 ? area : null;
    }

    /// <summary>The collected frame was drawn and shown; <paramref name="holds"/>: the back buffer still holds it.</summary>
    public void Shown(WorldRenderer world, WorldCache cache, bool holds) =>
        Shown(cache.Cached, cache.CachedDigest, world.Digests, world.Extents, holds);

    /// <summary>The same, from what the world's renderers draw.</summary>
    public void Shown(int cached, ulong cachedDigest, ReadOnlySpan<ulong> digests, ReadOnlySpan<WorldExtent> extents, bool holds)
    {
        shownSetup = setup;
        shownInterface = interfaceDigest;
        shownFrame = frame;
        shownCache = cachedDigest;
        shownCached = cached;
        shownCount = digests.Length;
        if (shownDigests.Length < digests.Length)
        {
            shownDigests = new ulong[Math.Max(digests.Length, shownDigests.Length * 2)];
            shownExtents = new WorldExtent[shownDigests.Length];
        }

        digests.CopyTo(shownDigests);
        extents.CopyTo(shownExtents);
        backBufferHolds = holds;
        exposed = false;
    }
}
