using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.Desktop.Drawing;

/// <summary>
/// A line as a strip of quads, one per segment, its width across the view. U runs along the line:
/// <see cref="RepeatsPerUnit"/> texture repeats per world unit from the first point, shifted by the
/// material's "_Position" in whole repeats, so tweening that value moves the dashes along the line.
/// </summary>
public static class LineGeometry
{
    public const string OffsetProperty = "_Position";

    /// <summary>Dash periods (or texture repeats) per world unit of line.</summary>
    public const float RepeatsPerUnit = 2.5f;

    public static void Add(WorldBatch batch, LineRenderer renderer)
    {
        var material = renderer.SharedMaterial;
        var key = material.Texture is { } texture ? new BatchKey(DrawLook.RepeatedImage, texture) : BatchKey.Dashes;
        var color = DrawColors.Premultiplied(renderer.Color, material.Color);
        var halfWidth = renderer.Width / 2f;
        var offset = material.GetFloat(OffsetProperty);
        var segments = renderer.PositionCount - 1;
        var first = batch.Reserve(key, segments * 4, segments * 6);
        var start = renderer.GetWorldPosition(0);
        var along = 0f;
        for (var i = 1; i <= segments; i++)
        {
            var end = renderer.GetWorldPosition(i);
            var step = new Vector2(end.X - start.X, end.Y - start.Y);
            var length = step.Length();
            if (length > 1e-6f)
            {
                var across = new Vector3(-step.Y / length * halfWidth, step.X / length * halfWidth, 0f);
                var u0 = along * RepeatsPerUnit + offset;
                var u1 = (along + length) * RepeatsPerUnit + offset;
                batch.AddVertex(start - across, color, new Microsoft.Xna.Framework.Vector2(u0, 1f));
                batch.AddVertex(end - across, color, new Microsoft.Xna.Framework.Vector2(u1, 1f));
                batch.AddVertex(end + across, color, new Microsoft.Xna.Framework.Vector2(u1, 0f));
                batch.AddVertex(start + across, color, new Microsoft.Xna.Framework.Vector2(u0, 0f));
                batch.AddQuad(first);
                first += 4;
                along += length;
            }

            start = end;
        }
    }
}
