/*
 * Keeps colour, named floats and line points in memory so tween tests can read back what was
 * written.
 */
using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Tweens;

namespace Crease.Tests.Platform.Tweens;

/// <summary>Stands in for a renderer, a material and a line at once.</summary>
internal sealed class FakeSurface : IColored, IFloatProperties, IPointList
{
    private readonly Dictionary<string, float> floats = new();
    /// <summary>
    /// Only indexes 0 and 1 exist; others throw.
    /// </summary>
    private readonly Vector3[] points = new Vector3[2];

    public Color Color { get; set; } = Color.Black;

    /// <summary>
    /// A name never set reads as 0, which tweens then start from.
    /// </summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(string name, float value) => floats[name] = value;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 value) => points[index] = value;
}
