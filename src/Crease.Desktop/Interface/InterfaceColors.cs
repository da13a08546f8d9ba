using Microsoft.Xna.Framework;
using EngineColor = Crease.Platform.Rendering.Color;

namespace Crease.Desktop.Interface;

/// <summary>Engine colours as the premultiplied tints that SpriteBatch's alpha blending expects.</summary>
internal static class InterfaceColors
{
    public static Color Premultiplied(EngineColor color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new Color(
            Math.Clamp(color.R, 0f, 1f) * alpha,
            Math.Clamp(color.G, 0f, 1f) * alpha,
            Math.Clamp(color.B, 0f, 1f) * alpha,
            alpha);
    }
}
