using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>The GPU texture of an engine texture, uploaded once and cached by the window host.</summary>
public interface ITextureSource
{
    Texture2D Resolve(Crease.Platform.Rendering.Texture texture);

    /// <summary>A 1 × 1 white texture, for flat colour.</summary>
    Texture2D White { get; }
}
