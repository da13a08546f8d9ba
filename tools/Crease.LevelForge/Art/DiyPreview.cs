namespace Crease.LevelForge.Art;

/// <summary>
/// Sizes of the DIY sprites in reference pixels. The editor shows them at native size, the pattern
/// centred on the paper and then moved and scaled by the layout table, so the pattern must be small
/// enough that every placement stays on the paper.
/// </summary>
public static class DiyPreview
{
    public const int PaperWidth = 600;
    public const int PaperHeight = 800;
    public const int PatternSize = 400;
    public const int PaperCount = 5;
    public const int PatternCount = 6;
}
