using System.Runtime.CompilerServices;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Turns the scene's renderers into world geometry, in the engine's drawing order: every enabled
/// renderer of an active object, lowest sorting order first. Needs no GPU, so tests read what a
/// frame would draw.
/// </summary>
public sealed class WorldGeometry
{
    private readonly DrawOrder order = new();
    private readonly List<Renderer> renderers = new();

    // A mesh's outline follows its triangle list, which a new mesh replaces whole.
    private readonly ConditionalWeakTable<int[], MeshOutline> outlines = new();

    /// <param name="feather">Width of the smoothing strip along mesh outlines in world units (a view pixel); 0 for none.</param>
    public void Build(Scene scene, WorldBatch batch, float feather)
    {
        order.CollectRenderers(scene, renderers);
        for (var i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case MeshRenderer mesh:
                    MeshGeometry.Add(batch, mesh, outlines.GetValue(mesh.Triangles, MeshOutline.Of), feather);
                    break;
                case SpriteRenderer sprite:
                    SpriteGeometry.Add(batch, sprite);
                    break;
                case LineRenderer line:
                    LineGeometry.Add(batch, line);
                    break;
            }
        }

        // Drop the references so a destroyed object is not kept alive until the next frame.
        renderers.Clear();
    }
}
