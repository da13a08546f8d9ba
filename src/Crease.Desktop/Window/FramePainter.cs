using Crease.Desktop.Drawing;
using Crease.Desktop.Interface;
using Crease.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Window;

/// <summary>
/// Draws the engine's frames into the window's back buffer, only when they change and only as much
/// as changed: each frame is collected (the interface's draws, then the world unless a picture
/// hides it), compared with the frame on screen, and drawn whole or, where the back buffer keeps the
/// last frame, just where the world's moving part was and is. Says how the drawn frame is shown.
/// </summary>
internal sealed class FramePainter : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Engine engine;
    private readonly WorldRenderer world;
    private readonly InterfaceRenderer interfaceRenderer;
    private readonly ITextureSource textures;
    private readonly WorldCache worldCache;
    private readonly BackdropTone bars;
    private readonly FrameChanges changes = new();
    private readonly WindowExposure exposure = new();
    private readonly SubBufferPresenter? subBuffer = SubBufferPresenter.TryCreate();
    private GameView view;
    private bool swapping;
    private Rectangle? region;
    private Point swappedSize;

    // The last collected draw that hides the whole view (or -1), and the first draw that shows.
    private int cover = -1;
    private int firstShown;

    public FramePainter(GraphicsDevice device, Engine engine, TextureCache textures, WorldRenderer world, InterfaceRenderer interfaceRenderer)
    {
        this.device = device;
        this.engine = engine;
        this.world = world;
        this.interfaceRenderer = interfaceRenderer;
        this.textures = textures;
        worldCache = new WorldCache(device);
        bars = new BackdropTone(textures);
    }

    /// <summary>This frame was drawn, so it is to be shown.</summary>
    public bool Drawn { get; private set; }

    /// <summary>Frames drawn and shown so far: only those that differ from the one on screen.</summary>
    public int Presented { get; private set; }

    /// <summary>Collects the engine's frame for <paramref name="shown"/> and draws it if it differs from the one on screen.</summary>
    public void Paint(GameView shown)
    {
        view = shown;
        Drawn = false;
        device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
        interfaceRenderer.Collect(engine.Scene, ViewTransform.WorldToViewPixels(engine.Camera));

        // Whatever lies beneath a picture that hides the whole view is left out, the world too.
        firstShown = Math.Max(0, cover = interfaceRenderer.Draws.LastCover(device.Viewport.Bounds, textures));
        if (cover < 0)
        {
            world.Collect(engine.Scene, engine.Camera);
        }

        if (exposure.Take())
        {
            changes.Expose();
            // Swapped, not copied: software GL learns a drawable's size at a swap, and a window
            // manager may give the window its size after the video system stopped waiting for it.
            swappedSize = default;
        }

        var backBuffer = new Point(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        if (changes.Collect(view, backBuffer, bars.For(engine.Camera.Backdrop), cover, world.CameraDigest, world.Digests, interfaceRenderer.Draws, firstShown))
        {
            DrawCollected();
        }
    }

    /// <summary>
    /// Draws the collected frame if this frame has not: a capture reads the back buffer, and one not
    /// drawn holds nothing. The picture is the one on screen, so it is shown again as well.
    /// </summary>
    public void DrawCollected()
    {
        if (Drawn)
        {
            return;
        }

        if (cover < 0)
        {
            worldCache.Prepare(world, view.Width, view.Height);
        }

        var parameters = device.PresentationParameters;
        swapping = subBuffer is null || swappedSize != new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
        region = swapping || cover >= 0 ? null : changes.Region(view, engine.Camera, world, worldCache);
        if (region is { } area)
        {
            // Only the moving part's old and new places: the rest of the back buffer is the last frame.
            device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
            device.ScissorRectangle = area;
            worldCache.Draw(world, clipped: true);
            interfaceRenderer.Submit(firstShown, area);
        }
        else
        {
            device.Viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
            // The bars around the view: a deeper tone of the picture it stands on.
            device.Clear(bars.For(engine.Camera.Backdrop));
            device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
            if (cover < 0)
            {
                worldCache.Draw(world);
            }

            interfaceRenderer.Submit(firstShown);
        }

        Drawn = true;
        changes.Shown(world, worldCache, holds: !swapping);
        Presented++;
    }

    /// <summary>Lets go of the frame's collected renderers; call once the engine's frame has ended.</summary>
    public void Release() => world.Release();

    /// <summary>
    /// Shows the drawn frame: where the driver can show part of the back buffer, by copying what
    /// changed, so the back buffer keeps the frame for the next one to draw over; otherwise, for a
    /// new back-buffer size and after the window was exposed (software GL learns a drawable's size
    /// at a swap), by <paramref name="swap"/>.
    /// </summary>
    public void Show(Action swap)
    {
        if (!Drawn)
        {
            return;
        }

        var parameters = device.PresentationParameters;
        if (swapping)
        {
            swap();
            swappedSize = new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
        }
        else
        {
            subBuffer!.Show(region ?? new Rectangle(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight), parameters.BackBufferHeight);
        }
    }

    public void Dispose()
    {
        exposure.Dispose();
        interfaceRenderer.Dispose();
        worldCache.Dispose();
        world.Dispose();
    }
}
