using Microsoft.Xna.Framework;
using EngineColor = Crease.Platform.Rendering.Color;

namespace Crease.Desktop.Drawing;

/// <summary>Engine colours as the premultiplied vertex colours the window draws with.</summary>
public static class DrawColors
{
    /// <summary>The product of a renderer's colour and its material's colour, premultiplied by its alpha.</summary>
    public static Color Premultiplied(EngineColor tint, EngineColor material, float alphaScale = 1f)
    {
        var alpha = Math.Clamp(tint.A * material.A * alphaScale, 0f, 1f);
        return new Color(
            Math.Clamp(tint.R * material.R, 0f, 1f) * alpha,
            Math.Clamp(tint.G * material.G, 0f, 1f) * alpha,
            Math.Clamp(tint.B * material.B, 0f, 1f) * alpha,
            alpha);
    }
}
