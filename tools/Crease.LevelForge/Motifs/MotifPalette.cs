/*
 * Supplies fixed colours as shared SKColor values of the type each MotifShape carries, one flat
 * colour per polygon, so light and shade within a motif take separate shapes in related tones. The
 * three-byte constructor sets alpha to 255, so every entry is opaque. The fields are static
 * readonly because a struct such as SKColor cannot be a const, and none depends on another's
 * initialisation.
 */
using SkiaSharp;

namespace Crease.LevelForge.Motifs;

/// <summary>
/// One muted, warm palette that reads on the pale papers (cream #F2EAD8, its blue-grey back #D6E2E6):
/// no pure black or white, dark details in deep warm brown.
/// </summary>
internal static class MotifPalette
{
    public static readonly SKColor Ink = new(0x3D, 0x31, 0x2C);
    public static readonly SKColor Shine = new(0xFB, 0xF7, 0xEE);
    /// <summary>
    /// Only 2, 7 and 18 steps above the cream paper in red, green and blue, so it barely stands out
    /// there without a darker neighbour.
    /// </summary>
    public static readonly SKColor Snow = new(0xF4, 0xF1, 0xEA);

    public static readonly SKColor Red = new(0xC9, 0x4F, 0x3F);
    /// <summary>
    /// Lower than Red in all three channels, so it reads as that colour's shaded side.
    /// </summary>
    public static readonly SKColor DeepRed = new(0x9E, 0x38, 0x31);
    public static readonly SKColor Coral = new(0xE0, 0x7A, 0x5F);
    public static readonly SKColor Pink = new(0xE2, 0x8C, 0x9A);
    public static readonly SKColor Blush = new(0xEF, 0xB8, 0xB4);
    public static readonly SKColor Orange = new(0xE0, 0x8A, 0x3A);
    public static readonly SKColor Mustard = new(0xE3, 0xB0, 0x3E);
    public static readonly SKColor Butter = new(0xF1, 0xD2, 0x7A);

    public static readonly SKColor Leaf = new(0x6B, 0x9A, 0x4C);
    public static readonly SKColor DeepLeaf = new(0x46, 0x6E, 0x3E);
    public static readonly SKColor Lime = new(0xA6, 0xC2, 0x62);
    public static readonly SKColor Teal = new(0x3E, 0x88, 0x86);
    public static readonly SKColor Sky = new(0x8B, 0xB6, 0xD0);
    public static readonly SKColor Blue = new(0x4A, 0x7B, 0xA6);
    public static readonly SKColor Navy = new(0x33, 0x47, 0x6A);
    public static readonly SKColor Plum = new(0x7A, 0x57, 0x8A);
    public static readonly SKColor Lilac = new(0xA8, 0x8F, 0xC2);

    /// <summary>
    /// Tan, Caramel, Brown and DarkBrown fall in every channel; keep that order when changing one.
    /// </summary>
    public static readonly SKColor Tan = new(0xD6, 0xB4, 0x84);
    public static readonly SKColor Caramel = new(0xB9, 0x82, 0x50);
    public static readonly SKColor Brown = new(0x8A, 0x5C, 0x3B);
    public static readonly SKColor DarkBrown = new(0x5C, 0x3E, 0x2C);
    public static readonly SKColor Stone = new(0x9A, 0x97, 0x92);
    public static readonly SKColor LightStone = new(0xBF, 0xBB, 0xB3);
    public static readonly SKColor Slate = new(0x5E, 0x63, 0x68);

    /// <summary>
    /// The middle of three steps: red runs 0xA8, 0xD8, 0xF0 from DarkGold to LightGold.
    /// </summary>
    public static readonly SKColor Gold = new(0xD8, 0xA2, 0x2C);
    public static readonly SKColor LightGold = new(0xF0, 0xC9, 0x5A);
    public static readonly SKColor DarkGold = new(0xA8, 0x74, 0x1C);
    public static readonly SKColor Ruby = new(0xB8, 0x2E, 0x4A);
    public static readonly SKColor Emerald = new(0x2F, 0x8F, 0x6A);
    public static readonly SKColor Sapphire = new(0x3A, 0x5F, 0xB0);
    public static readonly SKColor Amethyst = new(0x8A, 0x4F, 0xA8);
    public static readonly SKColor Magenta = new(0xC4, 0x4F, 0x8A);
}
