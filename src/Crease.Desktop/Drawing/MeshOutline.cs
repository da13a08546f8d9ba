namespace Crease.Desktop.Drawing;

/// <summary>
/// The closed loops of a triangle mesh's outer edges (edges that belong to one triangle only), as
/// vertex indices in order. Worked out once per triangle list; a mesh whose outer edges do not
/// form simple loops (an edge shared by three triangles, a vertex where two loops touch) gets
/// none, and is drawn without a feathered edge.
/// </summary>
public sealed class MeshOutline
{
    public static readonly MeshOutline None = new([], []);

    private MeshOutline(int[] vertices, int[] loopStarts)
    {
        Vertices = vertices;
        LoopStarts = loopStarts;
    }

    /// <summary>Every loop's vertex indices, one loop after another.</summary>
    public int[] Vertices { get; }

    /// <summary>Where each loop starts in <see cref="Vertices"/>; a loop runs to the next start or the end.</summary>
    public int[] LoopStarts { get; }

    public int LoopEnd(int loop) => loop + 1 < LoopStarts.Length ? LoopStarts[loop + 1] : Vertices.Length;

    public static MeshOutline Of(int[] triangles)
    {
        // Each edge as its two ends, counted over the triangles in both directions.
        var uses = new Dictionary<(int, int), int>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = triangles[i + k];
                var to = triangles[i + (k + 1) % 3];
                var key = from < to ? (from, to) : (to, from);
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }

        // An outer edge keeps its triangle's direction, so the loops all turn the same way.
        var next = new Dictionary<int, int>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = triangles[i + k];
                var to = triangles[i + (k + 1) % 3];
                var count = uses[from < to ? (from, to) : (to, from)];
                if (count > 2 || (count == 1 && !next.TryAdd(from, to)))
                {
                    return None;
                }
            }
        }

        return Loops(next);
    }

    private static MeshOutline Loops(Dictionary<int, int> next)
    {
        var vertices = new List<int>(next.Count);
        var starts = new List<int>();
        var visited = new HashSet<int>();
        foreach (var start in next.Keys)
        {
            if (visited.Contains(start))
            {
                continue;
            }

            starts.Add(vertices.Count);
            var at = start;
            while (visited.Add(at))
            {
                vertices.Add(at);
                if (!next.TryGetValue(at, out at))
                {
                    return None;
                }
            }

            // The walk must close on the vertex it started from, having met no other loop.
            if (at != start || vertices.Count - starts[^1] < 3)
            {
                return None;
            }
        }

        return new MeshOutline(vertices.ToArray(), starts.ToArray());
    }
}
