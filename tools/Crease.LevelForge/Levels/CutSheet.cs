using System.Numerics;
using Crease.Game.Play.Folding;

namespace Crease.LevelForge.Levels;

/// <summary>A recipe's sheet cut by its lines: the lines' end points on the outline, the main paper and the pieces with their markers.</summary>
public sealed record CutSheet(CutLinePoints[] Lines, Vector2[] MainPaper, Vector2[][] Pieces, Vector2[] Markers);
