using OrthographicCamera = Crease.Platform.Rendering.OrthographicCamera;
using Crease.Platform.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Draws the world through the orthographic camera into the current viewport with one stock
/// BasicEffect: no depth test (sorting order decides), no culling, premultiplied alpha blending.
/// The shine uses the effect's fog, which at equal start and end replaces the colour with the
/// fog colour times alpha, added to what is behind: a glow masked by the sprite's alpha.
/// </summary>
public sealed class WorldRenderer : IBatchSink, IDisposable
{
    /// <summary>The game view's ground: a soft warm grey that the paper stands out from.</summary>
    public static readonly Color Background = new(0xE4, 0xDD, 0xD1);

    /// <summary>How far in front of and behind the paper plane geometry stays visible.</summary>
    public const float DepthRange = 100f;

    private static readonly BlendState AddGlow = new()
    {
        Name = "AddGlow",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private static readonly RasterizerState Scissored = new() { Name = "Scissored", CullMode = CullMode.None, ScissorTestEnable = true };

    private static readonly Vector3 Glow = new Vector3(1f, 0.96f, 0.84f) * 0.9f;

    private readonly GraphicsDevice device;
    private readonly ITextureSource textures;
    private readonly BasicEffect effect;
    private readonly Texture2D dashes;
    private readonly WorldGeometry geometry = new();
    private readonly WorldBatch batch = new();
    private readonly FrameFingerprint pieceDigest = new();
    private readonly FingerprintSink pieceSink;
    private ulong[] digests = new ulong[64];
    private WorldExtent[] extents = new WorldExtent[64];
    private OrthographicCamera? camera;

    public WorldRenderer(GraphicsDevice device, ITextureSource textures)
    {
        this.device = device;
        this.textures = textures;
        pieceSink = new FingerprintSink(pieceDigest);
        dashes = DashPattern.Create(device);
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            FogStart = 0f,
            FogEnd = 0f,
            FogColor = Glow,
        };
    }

    /// <summary>Renderers of the collected frame.</summary>
    public int Count => geometry.Count;

    /// <summary>A digest of each collected renderer's geometry, in drawing order: equal digests, equal drawing.</summary>
    public ReadOnlySpan<ulong> Digests => digests.AsSpan(0, geometry.Count);

    /// <summary>The world area each collected renderer covers, in drawing order.</summary>
    public ReadOnlySpan<WorldExtent> Extents => extents.AsSpan(0, geometry.Count);

    /// <summary>A digest of the camera the collected frame is drawn through.</summary>
    public ulong CameraDigest { get; private set; }

    /// <summary>Takes the frame's renderers and camera from the scene, and the digest of each.</summary>
    public void Collect(Scene scene, OrthographicCamera camera)
    {
        this.camera = camera;
        geometry.Collect(scene);
        if (digests.Length < geometry.Count)
        {
            Array.Resize(ref digests, Math.Max(geometry.Count, digests.Length * 2));
            Array.Resize(ref extents, digests.Length);
        }

        for (var i = 0; i < geometry.Count; i++)
        {
            pieceSink.Reset();
            batch.Begin(pieceSink);
            geometry.Add(batch, i, i + 1, camera.UnitsPerPixel);
            batch.Flush();
            digests[i] = pieceDigest.Digest;
            extents[i] = pieceSink.Extent;
        }

        pieceDigest.Reset();
        pieceDigest.Add(camera.Position.X);
        pieceDigest.Add(camera.Position.Y);
        pieceDigest.Add(camera.HalfWidth);
        pieceDigest.Add(camera.HalfHeight);
        CameraDigest = pieceDigest.Digest;
    }

    /// <summary>
    /// Draws collected renderers <paramref name="from"/> up to <paramref name="to"/> into the current
    /// viewport; from the first, over <see cref="Background"/>.
    /// </summary>
    /// <param name="clipped">Only inside the device's scissor rectangle.</param>
    public void Draw(int from, int to, bool clipped = false)
    {
        var view = camera ?? throw new InvalidOperationException("no frame was collected");
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped ? Scissored : RasterizerState.CullNone;
        effect.World = Matrix.Identity;
        effect.View = Matrix.CreateTranslation(-view.Position.X, -view.Position.Y, 0f);
        effect.Projection = Matrix.CreateOrthographicOffCenter(-view.HalfWidth, view.HalfWidth, -view.HalfHeight, view.HalfHeight, -DepthRange, DepthRange);
        batch.Begin(this);
        if (from == 0)
        {
            AddBackground(view);
        }

        // Mesh edges are feathered over one pixel of the view.
        geometry.Add(batch, from, to, view.UnitsPerPixel);
        batch.Flush();
    }

    /// <summary>Lets go of the collected frame's renderers.</summary>
    public void Release() => geometry.Release();

    public void Draw(BatchKey key, VertexPositionColorTexture[] vertices, int vertexCount, int[] indices, int indexCount)
    {
        var look = key.Look;
        effect.Texture = look switch
        {
            DrawLook.Flat => textures.White,
            DrawLook.Dashes => dashes,
            _ => key.Texture is { } texture ? textures.Resolve(texture) : textures.White,
        };
        effect.FogEnabled = look == DrawLook.Shine;
        device.BlendState = look == DrawLook.Shine ? AddGlow : BlendState.AlphaBlend;
        device.SamplerStates[0] = look is DrawLook.Dashes or DrawLook.RepeatedImage ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
    }

    /// <summary>
    /// Draws a speck in the plain look and in the shine into a small off-screen target, so that
    /// the GL programs behind both, and the drawing code itself, are compiled before a frame needs
    /// them: the first frame draws sooner and the first win's shine does not stall a frame.
    /// </summary>
    public void WarmUp()
    {
        using var target = new RenderTarget2D(device, 4, 4);
        device.SetRenderTarget(target);
        VertexPositionColorTexture[] speck =
        [
            new(Vector3.Zero, Color.White, Vector2.Zero),
            new(Vector3.UnitX, Color.White, Vector2.UnitX),
            new(Vector3.UnitY, Color.White, Vector2.UnitY),
        ];
        int[] corners = [0, 1, 2];
        Draw(BatchKey.Flat, speck, speck.Length, corners, corners.Length);
        Draw(new BatchKey(DrawLook.Shine, null), speck, speck.Length, corners, corners.Length);
        device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        effect.Dispose();
        dashes.Dispose();
    }

    private void AddBackground(OrthographicCamera camera)
    {
        var centre = camera.Position;
        var halfWidth = camera.HalfWidth;
        var halfHeight = camera.HalfHeight;
        var first = batch.Reserve(BatchKey.Flat, 4, 6);
        batch.AddVertex(new Vector3(centre.X - halfWidth, centre.Y - halfHeight, 0f), Background, Vector2.Zero);
        batch.AddVertex(new Vector3(centre.X + halfWidth, centre.Y - halfHeight, 0f), Background, Vector2.Zero);
        batch.AddVertex(new Vector3(centre.X + halfWidth, centre.Y + halfHeight, 0f), Background, Vector2.Zero);
        batch.AddVertex(new Vector3(centre.X - halfWidth, centre.Y + halfHeight, 0f), Background, Vector2.Zero);
        batch.AddQuad(first);
    }
}
