using Crease.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Drawing;

/// <summary>
/// A mesh through its full world transform, so a piece turning over a line shows foreshortened
/// and lands mirrored; the view drops depth, and both faces of every triangle are drawn. With a
/// feather width, its outline gets a <see cref="MeshFeather"/> strip that smooths slanted edges.
/// </summary>
public static class MeshGeometry
{
    public static void Add(WorldBatch batch, MeshRenderer renderer, MeshOutline outline, float feather)
    {
        var meshVertices = renderer.Vertices;
        var triangles = renderer.Triangles;
        if (meshVertices.Length == 0 || triangles.Length == 0)
        {
            return;
        }

        var material = renderer.SharedMaterial;
        var uvs = renderer.Uvs;
        var textured = material.Texture is not null && uvs is not null;
        var key = textured ? new BatchKey(DrawLook.Image, material.Texture) : BatchKey.Flat;
        var color = DrawColors.Premultiplied(renderer.Color, material.Color);
        var toWorld = renderer.Transform.LocalToWorld;

        var strip = feather > 0f ? MeshFeather.Room(outline) : default;
        var first = batch.Reserve(key, meshVertices.Length + strip.Vertices, triangles.Length + strip.Indices);
        for (var i = 0; i < meshVertices.Length; i++)
        {
            var world = System.Numerics.Vector3.Transform(meshVertices[i], toWorld);
            // Engine UVs start at the bottom-left; GPU textures at the top-left.
            var uv = textured ? new Vector2(uvs![i].X, 1f - uvs[i].Y) : Vector2.Zero;
            batch.AddVertex(world, color, uv);
        }

        for (var i = 0; i < triangles.Length; i += 3)
        {
            batch.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }

        if (feather > 0f)
        {
            MeshFeather.Add(batch, first, outline, feather);
        }
    }
}
