using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Collects world geometry in drawing order and hands it to a sink in runs that share a
/// <see cref="BatchKey"/>. The arrays are kept between frames: once grown, a frame allocates nothing.
/// </summary>
public sealed class WorldBatch
{
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[1024];
    private int[] indices = new int[2048];
    private int vertexCount;
    private int indexCount;
    private BatchKey key;
    private IBatchSink? sink;

    public void Begin(IBatchSink target)
    {
        sink = target;
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>
    /// Makes room for a piece of geometry of look <paramref name="next"/>, ending the current run
    /// when its look differs. Returns the index the piece's first vertex takes.
    /// </summary>
    public int Reserve(BatchKey next, int vertexRoom, int indexRoom)
    {
        if (indexCount > 0 && next != key)
        {
            Flush();
        }

        key = next;
        if (vertexCount + vertexRoom > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + vertexRoom));
        }

        if (indexCount + indexRoom > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + indexRoom));
        }

        return vertexCount;
    }

    /// <summary>Index the next vertex added takes.</summary>
    public int VertexCount => vertexCount;

    /// <summary>A vertex added since the last flush.</summary>
    public VertexPositionColorTexture VertexAt(int index) => vertices[index];

    public void AddVertex(Vector3 position, Color color, Vector2 uv) =>
        vertices[vertexCount++] = new VertexPositionColorTexture(position, color, uv);

    public void AddTriangle(int a, int b, int c)
    {
        indices[indexCount++] = a;
        indices[indexCount++] = b;
        indices[indexCount++] = c;
    }

    /// <summary>Two triangles over four vertices from <paramref name="first"/>, in order round the quad.</summary>
    public void AddQuad(int first)
    {
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Sends what is collected; call once the frame's geometry is all in.</summary>
    public void Flush()
    {
        if (indexCount > 0 && sink is not null)
        {
            sink.Draw(key, vertices, vertexCount, indices, indexCount);
        }

        vertexCount = 0;
        indexCount = 0;
    }
}
