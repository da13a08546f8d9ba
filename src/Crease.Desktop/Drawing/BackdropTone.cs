using Microsoft.Xna.Framework;
using EngineTexture = Crease.Platform.Rendering.Texture;
using Sprite = Crease.Platform.Rendering.Sprite;

namespace Crease.Desktop.Drawing;

/// <summary>
/// The colour of the bars around the game view: a deeper tone of the picture the view stands on
/// (the camera's backdrop), its mean colour darkened. Worked out once per texture, from the pixels
/// uploaded for it, so a frame only looks it up; without a backdrop the bars take a deeper tone
/// of the view's plain ground.
/// </summary>
public sealed class BackdropTone
{
    /// <summary>How much of the mean colour's brightness the bars keep.</summary>
    public const float Depth = 0.8f;

    /// <summary>The bars without a backdrop: a deeper tone of <see cref="WorldRenderer.Background"/>.</summary>
    public static readonly Color Plain = new(0xC9, 0xC1, 0xB4);

    private readonly ITextureSource textures;
    private readonly Dictionary<EngineTexture, Color> tones = new();

    public BackdropTone(ITextureSource textures) => this.textures = textures;

    /// <summary>The bars' colour for <paramref name="backdrop"/>.</summary>
    public Color For(Sprite? backdrop)
    {
        if (backdrop is null)
        {
            return Plain;
        }

        var texture = backdrop.Texture;
        if (!tones.TryGetValue(texture, out var tone))
        {
            var uploaded = textures.Resolve(texture);
            var pixels = new byte[uploaded.Width * uploaded.Height * 4];
            uploaded.GetData(pixels);
            tone = Of(pixels);
            tones.Add(texture, tone);
        }

        return tone;
    }

    /// <summary>The mean colour of premultiplied RGBA pixels, weighted by their alpha and darkened, opaque.</summary>
    public static Color Of(ReadOnlySpan<byte> premultiplied)
    {
        long red = 0, green = 0, blue = 0, alpha = 0;
        for (var i = 0; i + 3 < premultiplied.Length; i += 4)
        {
            red += premultiplied[i];
            green += premultiplied[i + 1];
            blue += premultiplied[i + 2];
            alpha += premultiplied[i + 3];
        }

        if (alpha == 0)
        {
            return Plain;
        }

        // Premultiplied sums over the alpha sum: the straight colour, each pixel weighted by how much of it shows.
        var scale = 255f * Depth / alpha;
        return new Color((int)MathF.Round(red * scale), (int)MathF.Round(green * scale), (int)MathF.Round(blue * scale));
    }
}
