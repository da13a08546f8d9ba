using SkiaSharp;

namespace Crease.LevelForge.Interface;

/// <summary>
/// One interface sprite: its file name under ui/, pixel size, pivot (0..1, y up, as the engine's
/// sprites take it), what it is for, and how to draw it.
/// </summary>
internal sealed record UiSprite(string Name, int Width, int Height, string Use, Action<SKCanvas> Draw)
{
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>Drawn without transparency (the splash).</summary>
    public bool Opaque { get; init; }

    public string ResourceName => InterfaceArtGenerator.Folder + "/" + Name;
}
