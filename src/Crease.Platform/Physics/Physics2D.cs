using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Platform.Physics;

/// <summary>Point queries against the 2D colliders of the scene.</summary>
public sealed class Physics2D
{
    /// <summary>World distance within which a point on a collider's edge counts as inside.</summary>
    public const float EdgeTolerance = 1e-4f;

    private readonly Scene scene;
    private readonly RankedBuffer<Collider2D> hits = new();

    internal Physics2D(Scene scene) => this.scene = scene;

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every enabled collider on an active
    /// object whose drawn outline contains <paramref name="worldPoint"/> (see
    /// <see cref="Collider2D.OverlapPoint"/>), topmost first: highest drawing order first (the
    /// sorting order of the object's first renderer, 0 without one), then the later one in
    /// hierarchy order. Returns the count. Allocates nothing once its buffers have grown.
    /// </summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        var visitor = new HitVisitor(hits, worldPoint);
        ActiveHierarchy.Walk(scene, ref visitor);
        hits.SortInto(results, descending: true);
        return results.Count;
    }

    private static int DrawingOrderOf(SceneObject node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsDestroyed: false } renderer)
            {
                return renderer.SortingOrder;
            }
        }

        return 0;
    }

    private struct HitVisitor(RankedBuffer<Collider2D> hits, Vector2 point) : ISceneObjectVisitor
    {
        private int sequence;

        public void Visit(SceneObject node)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider2D { Enabled: true, IsDestroyed: false } collider)
                {
                    var position = sequence++;
                    if (collider.OverlapPoint(point))
                    {
                        hits.Add(DrawingOrderOf(node), position, collider);
                    }
                }
            }
        }
    }
}
