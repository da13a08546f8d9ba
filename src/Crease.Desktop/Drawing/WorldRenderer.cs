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

    private static readonly Vector3 Glow = new Vector3(1f, 0.96f, 0.84f) * 0.9f;

    private readonly GraphicsDevice device;
    private readonly ITextureSource textures;
    private readonly BasicEffect effect;
    private readonly Texture2D dashes;
    private readonly WorldGeometry geometry = new();
    private readonly WorldBatch batch = new();

    public WorldRenderer(GraphicsDevice device, ITextureSource textures)
    {
        this.device = device;
        this.textures = textures;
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

    /// <summary>Draws every renderer of the scene over <see cref="Background"/>, into the current viewport.</summary>
    public void Draw(Scene scene, OrthographicCamera camera)
    {
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        effect.World = Matrix.Identity;
        effect.View = Matrix.CreateTranslation(-camera.Position.X, -camera.Position.Y, 0f);
        effect.Projection = Matrix.CreateOrthographicOffCenter(-camera.HalfWidth, camera.HalfWidth, -camera.HalfHeight, camera.HalfHeight, -DepthRange, DepthRange);
        Build(scene, camera, this);
    }

    /// <summary>Adds what <see cref="Draw"/> would draw, and through which camera, to a fingerprint.</summary>
    public void Fingerprint(Scene scene, OrthographicCamera camera, FingerprintSink sink)
    {
        var fingerprint = sink.Fingerprint;
        fingerprint.Add(camera.Position.X);
        fingerprint.Add(camera.Position.Y);
        fingerprint.Add(camera.HalfWidth);
        fingerprint.Add(camera.HalfHeight);
        Build(scene, camera, sink);
    }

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

    private void Build(Scene scene, OrthographicCamera camera, IBatchSink sink)
    {
        batch.Begin(sink);
        AddBackground(camera);
        // Mesh edges are feathered over one pixel of the view.
        geometry.Build(scene, batch, camera.UnitsPerPixel);
        batch.Flush();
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
