using Microsoft.Xna.Framework;
using Sprite = Crease.Platform.Rendering.Sprite;

namespace Crease.Desktop.Drawing;

/// <summary>
/// The colour of the bars around the game view: a deeper tone of the picture the view stands on
/// (the camera's backdrop), its mean colour darkened. The mean is the texture cache's, kept from
/// the picture's pixels when it was uploaded, so a frame only looks it up; without a backdrop
/// from the content the bars take a deeper tone of the view's plain ground.
/// </summary>
public sealed class BackdropTone
{
    /// <summary>How much of the mean colour's brightness the bars keep.</summary>
    public const float Depth = 0.8f;

    /// <summary>The bars without a backdrop: a deeper tone of <see cref="WorldRenderer.Background"/>.</summary>
    public static readonly Color Plain = new(0xC9, 0xC1, 0xB4);

    private readonly TextureCache textures;

    public BackdropTone(TextureCache textures) => this.textures = textures;

    /// <summary>The bars' colour for <paramref name="backdrop"/>.</summary>
    public Color For(Sprite? backdrop) =>
        backdrop is not null && textures.TryMean(backdrop.Texture, out var mean) ? Deepen(mean) : Plain;

    /// <summary><paramref name="mean"/> at <see cref="Depth"/> of its brightness, opaque.</summary>
    public static Color Deepen(Color mean) =>
        new((int)MathF.Round(mean.R * Depth), (int)MathF.Round(mean.G * Depth), (int)MathF.Round(mean.B * Depth));
}
