using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Drawing;

/// <summary>One period of a cut line's dashes: a dash over the first <see cref="DashShare"/> of U, a gap after; soft across the line.</summary>
public static class DashPattern
{
    public const int Width = 32;
    public const int Height = 8;
    public const float DashShare = 0.6f;

    public static Texture2D Create(GraphicsDevice device)
    {
        var texels = new Color[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            // The outermost rows are half covered, so the strip's long edges blend in.
            var across = y == 0 || y == Height - 1 ? 0.4f : 1f;
            for (var x = 0; x < Width; x++)
            {
                var alpha = x < (int)MathF.Round(Width * DashShare) ? across : 0f;
                texels[y * Width + x] = Color.White * alpha;
            }
        }

        var texture = new Texture2D(device, Width, Height);
        texture.SetData(texels);
        return texture;
    }
}
