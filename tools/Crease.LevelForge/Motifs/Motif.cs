namespace Crease.LevelForge.Motifs;

/// <summary>A level picture as convex shapes in the box [-1, 1] × [-1, 1] (y up), drawn in list order.</summary>
public sealed record Motif(string Name, bool Bonus, IReadOnlyList<MotifShape> Shapes);
