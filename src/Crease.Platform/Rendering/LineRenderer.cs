using System.Numerics;
using Crease.Platform.Tweens;

namespace Crease.Platform.Rendering;

/// <summary>A strip of <see cref="Width"/> through two or more points, textured along its length by its material.</summary>
public sealed class LineRenderer : Renderer, IPointList
{
    public const int MinimumPositions = 2;

    private List<Vector3> positions = [Vector3.Zero, Vector3.Zero];

    /// <summary>Full width of the strip in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Positions are world points when set, otherwise points in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, MinimumPositions);
            if (value < positions.Count)
            {
                positions.RemoveRange(value, positions.Count - value);
            }

            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    /// <summary>Replaces every point; the count follows <paramref name="points"/>.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, MinimumPositions, nameof(points));
        positions.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            positions.Add(points[i]);
        }
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the positions are in.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    protected override void OnCloned()
    {
        base.OnCloned();
        positions = new List<Vector3>(positions);
    }
}
