using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Physics;

/// <summary>
/// An outline in the object's local XY plane that point queries test where it is drawn: the
/// outline goes through the object's full world transform and is projected onto the XY plane,
/// so a piece turned over a line is hit mirrored, and one seen edge-on is not hit at all.
/// </summary>
public abstract class Collider2D : Component
{
    // Below this ratio of projected to true area the outline is edge-on to the camera.
    private const float EdgeOnRatio = 1e-4f;

    /// <summary>The closed outline in local coordinates; fewer than three points hit nothing.</summary>
    public abstract ReadOnlySpan<Vector2> Outline { get; }

    /// <summary>
    /// Whether <paramref name="worldPoint"/> lies inside the projected outline (even-odd rule);
    /// a point within <see cref="Physics2D.EdgeTolerance"/> of an edge counts as inside. Ignores
    /// whether the collider is enabled.
    /// </summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var outline = Outline;
        if (outline.Length < 3)
        {
            return false;
        }

        var m = Transform.LocalToWorld;
        var axisX = new Vector3(m.M11, m.M12, m.M13);
        var axisY = new Vector3(m.M21, m.M22, m.M23);
        var projectedArea = m.M11 * m.M22 - m.M12 * m.M21;
        if (!(MathF.Abs(projectedArea) > EdgeOnRatio * axisX.Length() * axisY.Length()))
        {
            return false;
        }

        var test = new PointInPolygon(worldPoint, Physics2D.EdgeTolerance);
        var previous = Project(outline[^1], m);
        for (var i = 0; i < outline.Length; i++)
        {
            var current = Project(outline[i], m);
            test.AddEdge(previous, current);
            previous = current;
        }

        return test.IsInside;
    }

    private static Vector2 Project(Vector2 local, in Matrix4x4 m) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);
}
