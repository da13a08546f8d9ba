using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Play;

/// <summary>A flat coloured polygon of a level's paper (a centre pattern or a piece's pattern), in world units.</summary>
public sealed class PaperTemplateShape
{
    internal PaperTemplateShape(Vector2[] polygon, Color color, int[] triangles)
    {
        Polygon = polygon;
        Color = color;
        Triangles = triangles;
    }

    public IReadOnlyList<Vector2> Polygon { get; }

    public Color Color { get; }

    internal int[] Triangles { get; }

    /// <summary>A mesh renderer of this shape on <paramref name="target"/>, its vertices moved by <paramref name="offset"/>.</summary>
    internal MeshRenderer AddRenderer(SceneObject target, Vector3 offset, int sortingOrder)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SetMesh(PaperTemplateMesh.Vertices(Polygon, offset), (int[])Triangles.Clone());
        renderer.Color = Color;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }
}
