namespace Crease.Tests.Support;

/// <summary>The result of comparing two frames; <see cref="Diff"/> is null when their sizes differ.</summary>
public sealed record FrameComparison(int DifferingPixels, double Similarity, Frame? Diff);
