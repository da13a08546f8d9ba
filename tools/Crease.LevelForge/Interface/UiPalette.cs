/*
 * Holds a fixed set of colours in static fields, nearly all built by Rgb from six-digit hex
 * values. The fields are read-only and filled once, when the type initialises. Lighter derives a
 * tint from a colour handed to it, keeping that colour's alpha and cutting each channel down to a
 * whole number.
 */
using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>The interface's few colours: cream paper, warm brown ink and muted pastels, each with a deeper tone for rims and lips.</summary>
internal static class UiPalette
{
    public static readonly SKColor Paper = Rgb(0xFBF5E9);
    public static readonly SKColor PaperLight = Rgb(0xFFFCF5);
    public static readonly SKColor PaperDeep = Rgb(0xF0E4CF);
    public static readonly SKColor PaperEdge = Rgb(0xDCC9A9);
    public static readonly SKColor Ink = Rgb(0x6E5A4B);
    public static readonly SKColor InkSoft = Rgb(0xA8937F);
    /// <summary>
    /// The one colour here that is not opaque: alpha 72 of 255, about 28 %, lets what lies beneath
    /// show through. It uses the four-channel constructor because Rgb forces full alpha.
    /// </summary>
    public static readonly SKColor Shadow = new(80, 58, 40, 72);
    public static readonly SKColor Coral = Rgb(0xF1A68F);
    public static readonly SKColor CoralDeep = Rgb(0xD8846D);
    public static readonly SKColor Sage = Rgb(0xAACFB3);
    public static readonly SKColor SageDeep = Rgb(0x84B193);
    public static readonly SKColor Sky = Rgb(0xAACBE7);
    public static readonly SKColor SkyDeep = Rgb(0x84A9CF);
    public static readonly SKColor Lavender = Rgb(0xC8BAE3);
    public static readonly SKColor LavenderDeep = Rgb(0xA596CB);
    public static readonly SKColor Butter = Rgb(0xF7DE98);
    public static readonly SKColor ButterDeep = Rgb(0xE2BF68);
    public static readonly SKColor Rose = Rgb(0xF2B8C6);
    public static readonly SKColor RoseDeep = Rgb(0xD991A5);
    public static readonly SKColor Gold = Rgb(0xF3C861);
    public static readonly SKColor GoldDeep = Rgb(0xCF9A3A);
    public static readonly SKColor Mist = Rgb(0xE3DDD3);
    public static readonly SKColor MistDeep = Rgb(0xC4BBAE);

    /// <summary>
    /// SKColor reads the top byte as alpha, so 0xFBF5E9 alone would be fully transparent; setting
    /// that byte gives 0xFFFBF5E9.
    /// </summary>
    public static SKColor Rgb(uint rgb) => new(rgb | 0xFF000000u);

    /// <summary><paramref name="colour"/> moved toward white by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Lighter(SKColor colour, float amount) => new(
        (byte)(colour.Red + (255 - colour.Red) * amount),
        (byte)(colour.Green + (255 - colour.Green) * amount),
        (byte)(colour.Blue + (255 - colour.Blue) * amount),
        colour.Alpha);
}
