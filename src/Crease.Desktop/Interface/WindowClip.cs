using Crease.Platform.Interface;
using Crease.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Interface;

/// <summary>The part of the window that a graphic may draw in: the overlap of the boxes of the rect masks above it.</summary>
internal static class WindowClip
{
    /// <summary>
    /// False when no enabled <see cref="RectMask"/> lies on the object or above it; otherwise the
    /// overlap of their window-aligned boxes in window pixels, empty when they do not meet.
    /// </summary>
    public static bool TryFind(SceneObject node, in Matrix worldToWindow, out RectangleBox clip)
    {
        clip = default;
        var found = false;
        for (var p = node; p is not null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() is not { Enabled: true } || p.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var box = BoxOf(rect, worldToWindow);
            clip = found ? clip.Intersect(box) : box;
            found = true;
        }

        return found;
    }

    private static RectangleBox BoxOf(RectTransform rect, in Matrix worldToWindow)
    {
        var frame = WindowFrame.Of(rect.Transform, worldToWindow);
        var area = rect.Rect;
        var a = frame.Point(area.X, area.Y);
        var b = frame.Point(area.X, area.YMax);
        var c = frame.Point(area.XMax, area.YMax);
        var d = frame.Point(area.XMax, area.Y);
        return new RectangleBox(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
