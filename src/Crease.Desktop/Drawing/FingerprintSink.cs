using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>Takes the world's batches into a <see cref="FrameFingerprint"/> instead of drawing them.</summary>
public sealed class FingerprintSink(FrameFingerprint fingerprint) : IBatchSink
{
    public FrameFingerprint Fingerprint => fingerprint;

    public void Draw(BatchKey key, VertexPositionColorTexture[] vertices, int vertexCount, int[] indices, int indexCount)
    {
        fingerprint.Add((int)key.Look);
        fingerprint.AddIdentity(key.Texture);
        fingerprint.Add<VertexPositionColorTexture>(vertices.AsSpan(0, vertexCount));
        fingerprint.Add<int>(indices.AsSpan(0, indexCount));
    }
}
