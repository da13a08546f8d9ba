using System.Numerics;
using SkiaSharp;

namespace Crease.LevelForge.Motifs;

/// <summary>One flat-coloured piece of a motif: a strictly convex, counter-clockwise polygon in the motif box.</summary>
public sealed record MotifShape(SKColor Color, Vector2[] Polygon);
