using Crease.Platform.Rendering;

namespace Crease.LevelForge.Levels;

/// <summary>
/// The paper colours a recipe can name. Fronts are the pale side the player sees unfolded; backs
/// a soft tint, so folded paper reads as folded. "gold" and "festival" give special levels their bonus feel.
/// </summary>
public static class PaperPalettes
{
    public static readonly IReadOnlyList<PaperPalette> All =
    [
        new("cream", Hex(0xF2EAD8), Hex(0xF8F2E6), Hex(0xD6E2E6)),
        new("mint", Hex(0xE7F0E3), Hex(0xF4F8F1), Hex(0xD2E4D8)),
        new("rose", Hex(0xF4E6E2), Hex(0xFAF2EF), Hex(0xEBD5D5)),
        new("sky", Hex(0xE4ECF2), Hex(0xF3F7FA), Hex(0xD3DFEC)),
        new("sand", Hex(0xF1E6D0), Hex(0xF8F1E3), Hex(0xE6D9BE)),
        new("lilac", Hex(0xECE6F1), Hex(0xF6F3F9), Hex(0xDCD5E8)),
        new("gold", Hex(0xF6E7B8), Hex(0xFBF3D9), Hex(0xEFD79A)),
        new("festival", Hex(0xF7E1D2), Hex(0xFCF0E6), Hex(0xF0CDB8)),
    ];

    /// <summary>The palette named <paramref name="name"/>, or null.</summary>
    public static PaperPalette? Find(string name)
    {
        foreach (var palette in All)
        {
            if (palette.Name == name)
            {
                return palette;
            }
        }

        return null;
    }

    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
