using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>The quiet colours round the paper.</summary>
public static class PreviewPalette
{
    public static readonly SKColor Page = new(0xF5, 0xF4, 0xF0);
    public static readonly SKColor Panel = new(0xDC, 0xE2, 0xE5);
    public static readonly SKColor Text = new(0x4A, 0x50, 0x56);
    public static readonly SKColor CutLine = new(0x5A, 0x60, 0x66);

    /// <summary>Lines the fold phases keep hidden at the start, shown faintly.</summary>
    public static readonly SKColor LaterCutLine = new(0x5A, 0x60, 0x66, 0x60);
}
