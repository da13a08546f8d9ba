using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>Receives finished batches of world geometry: the GPU in the window, a recorder in tests.</summary>
public interface IBatchSink
{
    /// <summary>Triangles of <paramref name="indices"/> into <paramref name="vertices"/>; both arrays are reused after the call returns.</summary>
    void Draw(BatchKey key, VertexPositionColorTexture[] vertices, int vertexCount, int[] indices, int indexCount);
}
