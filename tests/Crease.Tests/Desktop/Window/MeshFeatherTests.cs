using System.Numerics;
using Crease.Desktop.Drawing;
using Crease.Platform;
using Crease.Platform.Rendering;

namespace Crease.Tests.Desktop.Window;

/// <summary>The feathered strip that smooths a mesh's slanted edges, read from the geometry a frame sends.</summary>
public sealed class MeshFeatherTests
{
    // The unit square from (0, 0) to (1, 1), anticlockwise, as the level meshes are cut.
    private static readonly Vector3[] Square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
    private static readonly int[] SquareTriangles = [0, 1, 2, 0, 2, 3];

    // A 3 × 3 square round a 1 × 1 hole: outer corners 0 to 3, the hole's 4 to 7, all anticlockwise.
    private static readonly int[] FrameTriangles = [0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7];

    public static TheoryData<string, float, float> Placements => new()
    {
        // name, y turn in degrees, x scale; the square is tilted 30 degrees, so no edge is level.
        { "as authored", 0f, 1f },
        { "mirrored", 0f, -1f },
        { "turned over", 180f, 1f },
        { "part turned", 60f, 1f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ASlantedEdgeGetsAStripOneViewPixelWideOutsideItFadingToTransparent(string name, float turn, float scaleX)
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var square = SquareAt(engine, new Vector3(0f, turn, 30f), scaleX);
        var pixel = engine.Camera.UnitsPerPixel;

        var batch = Assert.Single(RecordingSink.Frame(engine.Scene).Batches);
        var (vertices, indices) = (batch.Vertices, batch.Indices);
        var seen = square.Vertices.Select(v => Seen(Vector3.Transform(v, square.Transform.LocalToWorld))).ToArray();

        // The square's two triangles, and two more along each of its four edges.
        Assert.Equal(6 + 4 * 6, indices.Length);
        var outer = indices.Distinct().Where(i => vertices[i].Color.A == 0).ToList();
        Assert.Equal(4, outer.Count);
        foreach (var i in outer)
        {
            var point = Seen(vertices[i].Position);
            var corner = Enumerable.Range(0, 4).MinBy(c => Vector2.Distance(seen[c], point));
            // A corner pushed out along its bisector: a pixel off both of its edges' lines, outside.
            foreach (var neighbour in new[] { (corner + 3) % 4, (corner + 1) % 4 })
            {
                var off = Off(seen[corner], seen[neighbour], point);
                Assert.True(MathF.Abs(MathF.Abs(off) - pixel) < 1e-4f, $"{name}: {point} is {off} off the edge from {seen[corner]} to {seen[neighbour]}");
                Assert.True(Math.Sign(off) != Math.Sign(Off(seen[corner], seen[neighbour], seen[(corner + 2) % 4])), $"{name}: {point} lies inside the square");
            }
        }
    }

    [Fact]
    public void LevelAndUprightEdgesHaveNoStepsAndGetNoStrip()
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        SquareAt(engine, Vector3.Zero, 1f);

        Assert.Equal(SquareTriangles.Length, Assert.Single(RecordingSink.Frame(engine.Scene).Batches).Indices.Length);
    }

    [Fact]
    public void AMeshSeenEdgeOnGetsNoStrip()
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var holder = engine.Scene.CreateObject("Piece");
        holder.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        holder.AddComponent<MeshRenderer>().SetMesh(Square, SquareTriangles);

        Assert.DoesNotContain(RecordingSink.Frame(engine.Scene).Batches.SelectMany(b => b.Vertices), v => v.Color.A == 0);
    }

    [Fact]
    public void AFrameIsFeatheredOutwardsAndIntoItsHole()
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        Vector3[] frame = [new(0, 0, 0), new(3, 0, 0), new(3, 3, 0), new(0, 3, 0), new(1, 1, 0), new(2, 1, 0), new(2, 2, 0), new(1, 2, 0)];
        var holder = engine.Scene.CreateObject("Frame");
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        holder.AddComponent<MeshRenderer>().SetMesh(frame, FrameTriangles);
        var pixel = engine.Camera.UnitsPerPixel;

        var batch = Assert.Single(RecordingSink.Frame(engine.Scene).Batches);
        Matrix4x4.Invert(holder.Transform.LocalToWorld, out var toFrame);
        var outer = batch.Indices.Distinct().Where(i => batch.Vertices[i].Color.A == 0)
            .Select(i => Vector3.Transform(new Vector3(batch.Vertices[i].Position.X, batch.Vertices[i].Position.Y, 0f), toFrame)).ToList();

        // In the frame's own axes: four corners outside it, four in the hole, each a pixel from both of its edges.
        Assert.Equal(8, outer.Count);
        Assert.Equal(4, outer.Count(p => MathF.Abs(MathF.Abs(p.X - 1.5f) - (1.5f + pixel)) < 1e-4f && MathF.Abs(MathF.Abs(p.Y - 1.5f) - (1.5f + pixel)) < 1e-4f));
        Assert.Equal(4, outer.Count(p => MathF.Abs(MathF.Abs(p.X - 1.5f) - (0.5f - pixel)) < 1e-4f && MathF.Abs(MathF.Abs(p.Y - 1.5f) - (0.5f - pixel)) < 1e-4f));
    }

    public static TheoryData<string, int[], int[]> Outlines => new()
    {
        // name, triangles, then the loops' lengths (none when the outer edges are not simple loops).
        { "one triangle", [0, 1, 2], [3] },
        { "a square of two", [0, 1, 2, 0, 2, 3], [4] },
        { "a frame round a hole", FrameTriangles, [4, 4] },
        { "two triangles touching at a corner", [0, 1, 2, 0, 3, 4], [] },
        { "three triangles on one edge", [0, 1, 2, 1, 0, 3, 0, 1, 4], [] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TheOutlineIsTheLoopsOfEdgesThatBelongToOneTriangle(string name, int[] triangles, int[] loops)
    {
        var outline = MeshOutline.Of(triangles);

        var lengths = Enumerable.Range(0, outline.LoopStarts.Length).Select(l => outline.LoopEnd(l) - outline.LoopStarts[l]).ToArray();
        Assert.True(loops.SequenceEqual(lengths), $"{name}: loops of {string.Join(", ", lengths)}");
        for (var l = 0; l < outline.LoopStarts.Length; l++)
        {
            // Each step of a loop is an edge of one triangle, walked the way that triangle winds.
            for (var i = outline.LoopStarts[l]; i < outline.LoopEnd(l); i++)
            {
                var from = outline.Vertices[i];
                var to = outline.Vertices[i + 1 < outline.LoopEnd(l) ? i + 1 : outline.LoopStarts[l]];
                Assert.Single(Enumerable.Range(0, triangles.Length / 3), t => Winds(triangles, t, from, to));
            }
        }
    }

    private static MeshRenderer SquareAt(Engine engine, Vector3 angles, float scaleX)
    {
        var holder = engine.Scene.CreateObject("Piece");
        holder.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        holder.Transform.LocalEulerAngles = angles;
        var mesh = holder.AddComponent<MeshRenderer>();
        mesh.SetMesh(Square, SquareTriangles);
        return mesh;
    }

    private static Vector2 Seen(Vector3 world) => new(world.X, world.Y);

    private static Vector2 Seen(Microsoft.Xna.Framework.Vector3 world) => new(world.X, world.Y);

    /// <summary>Signed distance of <paramref name="point"/> from the line through <paramref name="a"/> and <paramref name="b"/>.</summary>
    private static float Off(Vector2 a, Vector2 b, Vector2 point)
    {
        var along = Vector2.Normalize(b - a);
        var from = point - a;
        return along.X * from.Y - along.Y * from.X;
    }

    private static bool Winds(int[] triangles, int triangle, int from, int to)
    {
        for (var k = 0; k < 3; k++)
        {
            if (triangles[triangle * 3 + k] == from && triangles[triangle * 3 + (k + 1) % 3] == to)
            {
                return true;
            }
        }

        return false;
    }
}
