/*
 * Turns one sprite renderer into four vertices and two triangles in the shared batch. Corners are
 * computed in the sprite's local space, carried to the world by its transform and paired with
 * texture coordinates; ShineBand may then add to the same quad.
 */
using Crease.Platform.Rendering;

namespace Crease.Desktop.Drawing;

/// <summary>A sprite's quad at its pivot and pixels per unit, tinted and flipped, with the shine over it when its material has one.</summary>
public static class SpriteGeometry
{
    public static void Add(WorldBatch batch, SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite || sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0 || sprite.PixelsPerUnit <= 0)
        {
            return;
        }

        var size = sprite.WorldSize;
        // The pivot is a fraction of the size: pivot 0.25 on a width of 2 gives left -0.5 and
        // right 1.5.
        var left = -sprite.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        // Negating both edges mirrors about the pivot: -0.5 and 1.5 become 0.5 and -1.5. The
        // texture window stays put, so the image reverses; WorldRenderer culls nothing, so the
        // turned winding still draws.
        if (renderer.FlipX)
        {
            (left, right) = (-left, -right);
        }

        if (renderer.FlipY)
        {
            (bottom, top) = (-bottom, -top);
        }

        var texture = sprite.Texture;
        var rect = sprite.Rect;
        var toWorld = renderer.Transform.LocalToWorld;
        // Engine pixel rectangles start at the bottom-left; GPU textures at the top-left.
        var quad = new SpriteQuad(
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(left, bottom, 0f), toWorld),
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(right, bottom, 0f), toWorld),
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(left, top, 0f), toWorld),
            new System.Numerics.Vector2(rect.X / texture.Width, 1f - rect.Y / texture.Height),
            new System.Numerics.Vector2(rect.XMax / texture.Width, 1f - rect.YMax / texture.Height));

        var material = renderer.SharedMaterial;
        var color = DrawColors.Premultiplied(renderer.Color, material.Color);
        // Reserve before adding: it may flush and restart the numbering, and AddVertex does not
        // grow the array.
        var first = batch.Reserve(new BatchKey(DrawLook.Image, texture), 4, 6);
        // Corners go round the quad, as AddQuad's two triangles expect.
        batch.AddVertex(quad.PositionAt(0f, 0f), color, quad.UvAt(0f, 0f));
        batch.AddVertex(quad.PositionAt(1f, 0f), color, quad.UvAt(1f, 0f));
        batch.AddVertex(quad.PositionAt(1f, 1f), color, quad.UvAt(1f, 1f));
        batch.AddVertex(quad.PositionAt(0f, 1f), color, quad.UvAt(0f, 1f));
        batch.AddQuad(first);

        // Follows the image because, without a depth test, later geometry lands on top.
        if (material.HasFloat(ShineBand.Property))
        {
            ShineBand.Add(batch, texture, quad, material.GetFloat(ShineBand.Property), renderer.Color.A * material.Color.A);
        }
    }
}
