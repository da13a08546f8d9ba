using Microsoft.Xna.Framework;

namespace Crease.Desktop.Drawing;

/// <summary>
/// A feathered strip along a mesh's slanted edges, a view pixel wide, from the mesh's own colour
/// at the edge to transparent outside it: the edge blends into what lies behind instead of
/// stepping from pixel to pixel, as multisampling would make it (which some X servers refuse).
/// The strip joins the mesh's run, so it is drawn right after the mesh, in drawing order.
/// </summary>
public static class MeshFeather
{
    /// <summary>How far past the strip's width a sharp corner may reach, in widths.</summary>
    private const float LongestMitre = 3f;

    /// <summary>Vertices and indices the strip of <paramref name="outline"/> adds.</summary>
    public static (int Vertices, int Indices) Room(MeshOutline outline) => (outline.Vertices.Length, outline.Vertices.Length * 6);

    /// <summary>
    /// Adds the strip of <paramref name="outline"/>, whose indices count from the mesh's first
    /// vertex <paramref name="first"/>, <paramref name="width"/> world units wide, outwards as the
    /// mesh is seen: a mesh turned over shows its outline running the other way round.
    /// </summary>
    public static void Add(WorldBatch batch, int first, MeshOutline outline, float width)
    {
        // The loops' signed areas add up to the mesh's, signed by the way its triangles are seen to
        // wind: an outer edge's outside is then on the same hand of every loop, a hole's included.
        var area = 0f;
        for (var loop = 0; loop < outline.LoopStarts.Length; loop++)
        {
            area += SignedArea(batch, first, outline, loop);
        }

        // Seen edge-on, the mesh covers no pixels to feather.
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        var outwards = area > 0f ? 1f : -1f;
        var corners = outline.Vertices;
        for (var loop = 0; loop < outline.LoopStarts.Length; loop++)
        {
            var start = outline.LoopStarts[loop];
            var count = outline.LoopEnd(loop) - start;
            var ring = batch.VertexCount;
            for (var i = 0; i < count; i++)
            {
                var corner = batch.VertexAt(first + corners[start + i]);
                var here = new Vector2(corner.Position.X, corner.Position.Y);
                var before = Normal(Seen(batch, first + corners[start + (i + count - 1) % count]), here, outwards);
                var after = Normal(here, Seen(batch, first + corners[start + (i + 1) % count]), outwards);
                var offset = Mitre(before, after) * width;
                batch.AddVertex(corner.Position + new Vector3(offset, 0f), Color.Transparent, corner.TextureCoordinate);
            }

            for (var i = 0; i < count; i++)
            {
                var next = (i + 1) % count;
                var a = first + corners[start + i];
                var b = first + corners[start + next];
                if (Steps(Seen(batch, a), Seen(batch, b), width))
                {
                    batch.AddTriangle(a, b, ring + next);
                    batch.AddTriangle(a, ring + next, ring + i);
                }
            }
        }
    }

    /// <summary>Twice the area one loop encloses as seen, positive when it runs anticlockwise.</summary>
    private static float SignedArea(WorldBatch batch, int first, MeshOutline outline, int loop)
    {
        var start = outline.LoopStarts[loop];
        var count = outline.LoopEnd(loop) - start;
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = Seen(batch, first + outline.Vertices[start + i]);
            var b = Seen(batch, first + outline.Vertices[start + (i + 1) % count]);
            area += a.X * b.Y - b.X * a.Y;
        }

        return area;
    }

    /// <summary>
    /// Whether the edge runs a pixel or more both across and down the view, so it is drawn as a
    /// staircase; an edge within a pixel of level or upright has no steps to smooth, and leaving
    /// it out spares the rasteriser long thin triangles.
    /// </summary>
    private static bool Steps(Vector2 a, Vector2 b, float pixel) =>
        MathF.Abs(b.X - a.X) >= pixel && MathF.Abs(b.Y - a.Y) >= pixel;

    private static Vector2 Seen(WorldBatch batch, int vertex)
    {
        var position = batch.VertexAt(vertex).Position;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>The unit normal of the edge from <paramref name="a"/> to <paramref name="b"/> on the outer side; zero for an edge of no length.</summary>
    private static Vector2 Normal(Vector2 a, Vector2 b, float outwards)
    {
        var along = b - a;
        var length = along.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(along.Y, -along.X) * (outwards / length);
    }

    /// <summary>The corner's offset for a strip of unit width along both edges, its reach limited at sharp corners.</summary>
    private static Vector2 Mitre(Vector2 before, Vector2 after)
    {
        var sum = before + after;
        if (sum.LengthSquared() < 1e-8f)
        {
            return before == Vector2.Zero ? after : before;
        }

        sum.Normalize();
        var reach = Vector2.Dot(sum, before == Vector2.Zero ? after : before);
        return sum * MathF.Min(1f / MathF.Max(reach, 1e-3f), LongestMitre);
    }
}
