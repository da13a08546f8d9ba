/*
 * Prepares outlines for mesh renderers. Triangulate puts the corner indices in anticlockwise
 * order, then has CutOneEar remove one index at a time until three are left for the last triangle.
 * Vertices and Uvs keep one entry per outline corner in the same order, so the triangle indices
 * fit both, even where a corner was dropped.
 */
using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.Game.Play;

/// <summary>Flat meshes of authored outlines: ear-clipped triangles, vertices at z = 0, optional texture coordinates.</summary>
internal static class PaperTemplateMesh
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Anticlockwise triangles over the corners of a simple polygon of either winding, as indices
    /// into <paramref name="polygon"/>; null when no ear can be cut (the outline is not simple).
    /// Corners on a straight edge are dropped without a triangle.
    /// </summary>
    public static int[]? Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = new List<int>(polygon.Count);
        // The ear tests below hold only for anticlockwise order, so a clockwise outline is walked
        // backwards: four corners become 3, 2, 1, 0. At least three corners are required, as three
        // indices are read after the loop.
        var clockwise = LevelFileGeometry.SignedArea2(polygon) < 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            remaining.Add(clockwise ? polygon.Count - 1 - i : i);
        }

        var triangles = new List<int>(3 * (polygon.Count - 2));
        // A successful cut removes exactly one index, so the loop ends. A unit square from (0, 0)
        // loses corner 0 as triangle 3, 0, 1 and leaves 1, 2, 3.
        while (remaining.Count > 3)
        {
            if (!CutOneEar(polygon, remaining, triangles))
            {
                return null;
            }
        }

        if (LevelFileGeometry.Cross(polygon[remaining[1]] - polygon[remaining[0]], polygon[remaining[2]] - polygon[remaining[0]]) > Epsilon)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }

        // Three corners on one line add no triangle, so they give null as well.
        return triangles.Count > 0 ? triangles.ToArray() : null;
    }

    /// <summary>The outline's corners as vertices, moved by <paramref name="offset"/>.</summary>
    public static Vector3[] Vertices(IReadOnlyList<Vector2> polygon, Vector3 offset)
    {
        var vertices = new Vector3[polygon.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(polygon[i].X, polygon[i].Y, 0f) + offset;
        }

        return vertices;
    }

    /// <summary>Texture coordinates that spread one texture over <paramref name="bounds"/> (origin bottom-left).</summary>
    public static Vector2[] Uvs(IReadOnlyList<Vector2> polygon, RectangleF bounds)
    {
        var uvs = new Vector2[polygon.Count];
        for (var i = 0; i < uvs.Length; i++)
        {
            // With bounds at (-2, -2) sized 4 by 4, corner (0, 1) maps to (0.5, 0.75). Width and
            // height must not be zero.
            uvs[i] = new Vector2((polygon[i].X - bounds.X) / bounds.Width, (polygon[i].Y - bounds.Y) / bounds.Height);
        }

        return uvs;
    }

    private static bool CutOneEar(IReadOnlyList<Vector2> polygon, List<int> remaining, List<int> triangles)
    {
        var n = remaining.Count;
        for (var i = 0; i < n; i++)
        {
            var previous = remaining[(i + n - 1) % n];
            var corner = remaining[i];
            var next = remaining[(i + 1) % n];
            var a = polygon[previous];
            var b = polygon[corner];
            var c = polygon[next];
            var turn = LevelFileGeometry.Cross(b - a, c - b);
            // The positive dot product means the outline runs straight on, as at (1, 0) between
            // (0, 0) and (2, 0). A spike doubling back gives a negative one and is not dropped.
            if (MathF.Abs(turn) <= Epsilon && Vector2.Dot(b - a, c - b) > 0f)
            {
                remaining.RemoveAt(i);
                return true;
            }

            // An inward corner turns negative and is no ear; a triangle holding another corner
            // would cover area outside the outline.
            if (turn <= Epsilon || AnyCornerInside(polygon, remaining, previous, corner, next))
            {
                continue;
            }

            triangles.Add(previous);
            triangles.Add(corner);
            triangles.Add(next);
            remaining.RemoveAt(i);
            return true;
        }

        return false;
    }

    private static bool AnyCornerInside(IReadOnlyList<Vector2> polygon, List<int> remaining, int ia, int ib, int ic)
    {
        var a = polygon[ia];
        var b = polygon[ib];
        var c = polygon[ic];
        for (var k = 0; k < remaining.Count; k++)
        {
            var index = remaining[k];
            if (index == ia || index == ib || index == ic)
            {
                continue;
            }

            var p = polygon[index];
            // The triangle is anticlockwise, so a point inside lies left of all three edges. The
            // tolerance makes a corner on an edge count as inside too.
            if (LevelFileGeometry.Cross(b - a, p - a) >= -Epsilon
                && LevelFileGeometry.Cross(c - b, p - b) >= -Epsilon
                && LevelFileGeometry.Cross(a - c, p - c) >= -Epsilon)
            {
                return true;
            }
        }

        return false;
    }
}
