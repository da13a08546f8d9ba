using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Folding;

/// <summary>One flat coloured polygon of a level's paper, in world units where it lies unfolded.</summary>
public sealed record PaintedShape(Vector2[] Polygon, Color Color);
