using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Folding;

/// <summary>One renderer of the paper where it lies, with the drawing order and hierarchy position that stack it.</summary>
public readonly record struct StackLayer(Vector2[] Polygon, Color Color, int Order, int Sequence);
