using Crease.LevelForge.Folding;

namespace Crease.LevelForge.Levels;

/// <summary>What generating one level gave: its name, line count, the orders its picture accepts and the share of the picture its motif covers.</summary>
public sealed record GeneratedLevel(string Name, string Motif, int Lines, DerivedOrders Orders, float MotifShare);
