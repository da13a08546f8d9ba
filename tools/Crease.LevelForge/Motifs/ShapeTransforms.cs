using System.Numerics;

namespace Crease.LevelForge.Motifs;

/// <summary>Turns and mirrors of authored outlines.</summary>
internal static class ShapeTransforms
{
    public static Vector2[] Rotate(Vector2[] corners, float degrees, Vector2 pivot)
    {
        var angle = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var turned = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var d = corners[i] - pivot;
            turned[i] = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        return turned;
    }

    /// <summary>The mirror image across the vertical axis x = 0 (the winding is restored by the builder's hull).</summary>
    public static Vector2[] MirrorX(Vector2[] corners)
    {
        var mirrored = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            mirrored[i] = new Vector2(-corners[i].X, corners[i].Y);
        }

        return mirrored;
    }
}
