using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Platform.Rendering;

/// <summary>
/// What the host draws this frame, in the order to draw it. Keep one instance and one result
/// list per host: once they have grown, collecting allocates nothing.
/// </summary>
public sealed class DrawOrder
{
    private readonly RankedBuffer<Renderer> ranked = new();

    /// <summary>
    /// Clears <paramref name="results"/> and lists every enabled renderer on an active object,
    /// lowest <see cref="Renderer.SortingOrder"/> first; equal orders keep hierarchy order, so a
    /// later object draws over an earlier one.
    /// </summary>
    public void CollectRenderers(Scene scene, List<Renderer> results)
    {
        var visitor = new RendererVisitor(ranked);
        ActiveHierarchy.Walk(scene, ref visitor);
        ranked.SortInto(results, descending: false);
    }

    /// <summary>
    /// Clears <paramref name="results"/> and lists every enabled interface graphic on an active
    /// object in hierarchy order: later siblings draw on top, as the pointer sees them.
    /// </summary>
    public static void CollectGraphics(Scene scene, List<Graphic> results)
    {
        results.Clear();
        var visitor = new GraphicVisitor(results);
        ActiveHierarchy.Walk(scene, ref visitor);
    }

    private struct RendererVisitor(RankedBuffer<Renderer> ranked) : ISceneObjectVisitor
    {
        private int sequence;

        public void Visit(SceneObject node)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Renderer { Enabled: true, IsDestroyed: false } renderer)
                {
                    ranked.Add(renderer.SortingOrder, sequence++, renderer);
                }
            }
        }
    }

    private readonly struct GraphicVisitor(List<Graphic> results) : ISceneObjectVisitor
    {
        public void Visit(SceneObject node)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    results.Add(graphic);
                }
            }
        }
    }
}
