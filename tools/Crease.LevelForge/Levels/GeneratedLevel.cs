using Crease.LevelForge.Folding;

namespace Crease.LevelForge.Levels;

/// <summary>What generating one level gave: its name, line count and the orders its picture accepts.</summary>
public sealed record GeneratedLevel(string Name, string Motif, int Lines, DerivedOrders Orders);
