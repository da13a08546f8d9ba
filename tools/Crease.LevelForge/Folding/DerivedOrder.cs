namespace Crease.LevelForge.Folding;

/// <summary>One complete fold order, how its picture differs from the reference's, and whether taps can play it.</summary>
public sealed record DerivedOrder(int[] Lines, PictureDifference Difference, bool Playable);
