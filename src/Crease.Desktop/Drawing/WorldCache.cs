using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Keeps the still lower part of the world (the ground, the background, the paper at rest) drawn
/// in a target of the view's size, so a frame where only what lies on top moves (the lines'
/// marching dashes) copies that target and draws only the rest. A part counts as still once it
/// has drawn the same two frames running; while everything moves the world is drawn directly.
/// </summary>
public sealed class WorldCache(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch copier = new(device);
    private readonly FrameFingerprint prefix = new();
    private RenderTarget2D? target;
    private ulong[] previous = new ulong[64];
    private int previousCount = -1;
    private int lastStill = -1;

    // How many renderers the target holds (0: none), and the digest of those with the camera.
    private int cached;
    private ulong cachedDigest;

    private static readonly RasterizerState Scissored = new() { Name = "ScissoredCopy", CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Renderers drawn from the target in this frame; those after it are drawn directly.</summary>
    public int Cached => cached;

    /// <summary>A digest of what the target holds: its renderers, the camera and its size.</summary>
    public ulong CachedDigest => cachedDigest;

    /// <summary>
    /// Decides what this frame takes from the target, drawing it again if its part of the world
    /// changed. Call before the back buffer is cleared: it switches render targets.
    /// </summary>
    public void Prepare(WorldRenderer world, int width, int height)
    {
        var digests = world.Digests;
        var still = StillSinceLastFrame(digests);
        Remember(digests);
        var usable = cached > 0 && cached <= still && target is { } kept && kept.Width == width && kept.Height == height
            && Prefix(world, cached, width, height) == cachedDigest;
        if (!usable)
        {
            cached = 0;
            if (still > 0 && still == lastStill)
            {
                Fill(world, still, width, height);
            }
        }

        lastStill = still;
    }

    /// <summary>Draws the world into the current viewport: the target's part copied, the rest drawn.</summary>
    /// <param name="clipped">Only inside the device's scissor rectangle.</param>
    public void Draw(WorldRenderer world, bool clipped = false)
    {
        if (cached > 0)
        {
            copier.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, clipped ? Scissored : RasterizerState.CullNone);
            copier.Draw(target, Vector2.Zero, Color.White);
            copier.End();
        }

        if (cached == 0 || cached < world.Count)
        {
            world.Draw(cached, world.Count, clipped);
        }
    }

    public void Dispose()
    {
        copier.Dispose();
        target?.Dispose();
    }

    // How many leading renderers draw as they did in the last frame.
    private int StillSinceLastFrame(ReadOnlySpan<ulong> digests)
    {
        var count = Math.Min(digests.Length, Math.Max(previousCount, 0));
        var still = 0;
        while (still < count && digests[still] == previous[still])
        {
            still++;
        }

        return still;
    }

    private void Remember(ReadOnlySpan<ulong> digests)
    {
        if (previous.Length < digests.Length)
        {
            previous = new ulong[Math.Max(digests.Length, previous.Length * 2)];
        }

        digests.CopyTo(previous);
        previousCount = digests.Length;
    }

    private ulong Prefix(WorldRenderer world, int count, int width, int height)
    {
        prefix.Reset();
        prefix.Add(world.CameraDigest);
        prefix.Add(width);
        prefix.Add(height);
        prefix.Add<ulong>(world.Digests[..count]);
        return prefix.Digest;
    }

    private void Fill(WorldRenderer world, int count, int width, int height)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        device.SetRenderTarget(target);
        world.Draw(0, count);
        device.SetRenderTarget(null);
        cached = count;
        cachedDigest = Prefix(world, count, width, height);
    }
}
