/*
 * Runs a scene's geometry through a batch that draws into memory instead of a GPU device, checking
 * the indices of each batch as it arrives, so that tests can examine the resulting vertices by
 * look.
 */
using Crease.Desktop.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Tests.Desktop.Window;

/// <summary>Keeps a copy of every batch a frame's geometry would send to the GPU.</summary>
internal sealed class RecordingSink : IBatchSink
{
    public List<(BatchKey Key, VertexPositionColorTexture[] Vertices, int[] Indices)> Batches { get; } = new();

    public static RecordingSink Frame(Crease.Platform.Scenes.Scene scene)
    {
        var sink = new RecordingSink();
        var batch = new WorldBatch();
        batch.Begin(sink);
        new WorldGeometry().Build(scene, batch, scene.Engine.Camera.UnitsPerPixel);
        batch.Flush();
        return sink;
    }

    public IEnumerable<VertexPositionColorTexture> Vertices(DrawLook look) =>
        Batches.Where(b => b.Key.Look == look).SelectMany(b => b.Vertices);

    public void Draw(BatchKey key, VertexPositionColorTexture[] vertices, int vertexCount, int[] indices, int indexCount)
    {
        Assert.True(indexCount % 3 == 0, "a batch holds whole triangles");
        for (var i = 0; i < indexCount; i++)
        {
            Assert.InRange(indices[i], 0, vertexCount - 1);
        }

        // Array ranges allocate new arrays trimmed to the counts, so a recorded batch keeps its
        // contents when the caller reuses its buffers.
        Batches.Add((key, vertices[..vertexCount], indices[..indexCount]));
    }
}
