using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Takes the world's batches into a <see cref="FrameFingerprint"/> instead of drawing them, and
/// notes the world area they cover.
/// </summary>
public sealed class FingerprintSink(FrameFingerprint fingerprint) : IBatchSink
{
    /// <summary>The area of the geometry taken since <see cref="Reset"/>.</summary>
    public WorldExtent Extent { get; private set; } = WorldExtent.Empty;

    public void Reset()
    {
        fingerprint.Reset();
        Extent = WorldExtent.Empty;
    }

    public void Draw(BatchKey key, VertexPositionColorTexture[] vertices, int vertexCount, int[] indices, int indexCount)
    {
        fingerprint.Add((int)key.Look);
        fingerprint.AddIdentity(key.Texture);
        fingerprint.Add<VertexPositionColorTexture>(vertices.AsSpan(0, vertexCount));
        fingerprint.Add<int>(indices.AsSpan(0, indexCount));
        var extent = Extent;
        for (var i = 0; i < vertexCount; i++)
        {
            extent = extent.Including(vertices[i].Position.X, vertices[i].Position.Y);
        }

        Extent = extent;
    }
}
