using System.Runtime.CompilerServices;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Turns the scene's renderers into world geometry, in the engine's drawing order: every enabled
/// renderer of an active object, lowest sorting order first. Needs no GPU, so tests read what a
/// frame would draw. A frame's renderers are collected once and may then be added in parts.
/// </summary>
public sealed class WorldGeometry
{
    private readonly DrawOrder order = new();
    private readonly List<Renderer> renderers = new();

    // A mesh's outline follows its triangle list, which a new mesh replaces whole.
    private readonly ConditionalWeakTable<int[], MeshOutline> outlines = new();

    /// <summary>Renderers collected for this frame.</summary>
    public int Count => renderers.Count;

    /// <param name="feather">Width of the smoothing strip along mesh outlines in world units (a view pixel); 0 for none.</param>
    public void Build(Scene scene, WorldBatch batch, float feather)
    {
        Collect(scene);
        Add(batch, 0, Count, feather);
        Release();
    }

    /// <summary>Takes this frame's renderers from the scene, in drawing order.</summary>
    public void Collect(Scene scene) => order.CollectRenderers(scene, renderers);

    /// <summary>Adds the geometry of collected renderers <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public void Add(WorldBatch batch, int from, int to, float feather)
    {
        for (var i = from; i < to; i++)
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
    }

    /// <summary>Drops the collected renderers, so a destroyed object is not kept alive until the next frame.</summary>
    public void Release() => renderers.Clear();
}
