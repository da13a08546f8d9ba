using System.Numerics;

namespace Crease.LevelForge.Levels;

/// <summary>A cut line of a recipe: the whole straight line through two points, cut later to the sheet.</summary>
public readonly record struct RecipeLine(Vector2 A, Vector2 B);
