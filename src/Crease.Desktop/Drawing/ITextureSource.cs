using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>
/// The GPU texture of an engine texture, uploaded once and cached by the window host. Every
/// texture it hands out holds premultiplied alpha, the convention of <see cref="BlendState.AlphaBlend"/>
/// (SpriteBatch's default): tint with premultiplied colours (<c>Color.White * alpha</c>).
/// </summary>
public interface ITextureSource
{
    /// <exception cref="Crease.Platform.Content.ContentException">The texture's image file cannot be read.</exception>
    Texture2D Resolve(Crease.Platform.Rendering.Texture texture);

    /// <summary>Whether every pixel of a texture this source handed out is fully opaque.</summary>
    bool IsOpaque(Texture2D texture);

    /// <summary>A 1 × 1 white texture, for flat colour.</summary>
    Texture2D White { get; }
}
