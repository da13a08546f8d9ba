using Crease.Platform.Rendering;

namespace Crease.LevelForge.Folding;

/// <summary>The colours a foldable piece shows: its two faces, its patterns and their grey twins.</summary>
public sealed record PaintedPiece(Color Front, Color Back, IReadOnlyList<PaintedShape> Patterns, IReadOnlyList<PaintedShape> PatternsGray);
