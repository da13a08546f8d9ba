/*
 * Makes a new line object on each call with its look set up but no points, which are left to
 * whoever asked for the line.
 */
using Crease.Game.Play;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>One drawn cut line: a two-point dashed line whose material carries the dash offset.</summary>
public sealed class CutLineTemplate : ISceneTemplate
{
    public const float Width = 0.06f;

    public static readonly Color Ink = new(0.36f, 0.33f, 0.30f, 0.9f);

    public SceneObject Build(Scene scene, SceneObject? parent)
    {
        var line = scene.CreateObject("CutLine", parent);
        var renderer = line.AddComponent<LineRenderer>();
        renderer.Width = Width;
        renderer.Color = Ink;
        renderer.SortingOrder = 40;
        // A material per line keeps dash offsets separate, so moving the dashes of one line leaves
        // the others alone.
        var material = new Material("DashedLine");
        material.SetFloat(LevelView.DashProperty, 0f);
        renderer.SharedMaterial = material;
        return line;
    }
}
