using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>One renderer of the paper: its drawing order, its place in the hierarchy, how it lies and what it draws.</summary>
internal sealed record PreviewLayer(int Order, int Sequence, SKMatrix Placement, Action<SKCanvas> Draw);
