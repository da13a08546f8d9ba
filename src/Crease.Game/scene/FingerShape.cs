using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The hint finger: a soft round fingertip drawn above the paper.</summary>
public static class FingerShape
{
    private const int Segments = 24;
    private const float Radius = 0.3f;

    public static SceneObject Build(Scene scene)
    {
        var finger = scene.CreateObject("Finger");
        var vertices = new Vector3[Segments + 1];
        var triangles = new int[Segments * 3];
        for (var i = 0; i < Segments; i++)
        {
            var angle = i * MathF.Tau / Segments;
            vertices[i + 1] = new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle) * Radius, 0f);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = (i + 1) % Segments + 1;
        }

        var renderer = finger.AddComponent<MeshRenderer>();
        renderer.SetMesh(vertices, triangles);
        renderer.Color = new Color(1f, 0.97f, 0.92f, 0.85f);
        renderer.SortingOrder = 50;
        return finger;
    }
}
