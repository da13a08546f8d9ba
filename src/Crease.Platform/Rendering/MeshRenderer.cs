using System.Numerics;

namespace Crease.Platform.Rendering;

/// <summary>A triangle mesh in the object's local space, tinted by <see cref="Renderer.Color"/> and textured by its material.</summary>
public sealed class MeshRenderer : Renderer
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Vector2[]? uvs;

    public Vector3[] Vertices => vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles => triangles;

    /// <summary>One texture coordinate per vertex (origin bottom-left), or null for an untextured mesh.</summary>
    public Vector2[]? Uvs => uvs;

    /// <summary>Replaces the mesh; checked here so the host never indexes past a vertex array.</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshTriangles, Vector2[]? meshUvs = null)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshTriangles);
        if (meshTriangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangle indices come in threes; got {meshTriangles.Length}.", nameof(meshTriangles));
        }

        for (var i = 0; i < meshTriangles.Length; i++)
        {
            if ((uint)meshTriangles[i] >= (uint)meshVertices.Length)
            {
                throw new ArgumentException($"Triangle index {meshTriangles[i]} at {i} is outside the {meshVertices.Length} vertices.", nameof(meshTriangles));
            }
        }

        if (meshUvs is not null && meshUvs.Length != meshVertices.Length)
        {
            throw new ArgumentException($"{meshUvs.Length} texture coordinates for {meshVertices.Length} vertices.", nameof(meshUvs));
        }

        vertices = meshVertices;
        triangles = meshTriangles;
        uvs = meshUvs;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        vertices = (Vector3[])vertices.Clone();
        triangles = (int[])triangles.Clone();
        uvs = (Vector2[]?)uvs?.Clone();
    }
}
