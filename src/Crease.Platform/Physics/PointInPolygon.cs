using System.Numerics;

namespace Crease.Platform.Physics;

/// <summary>
/// Even-odd point-in-polygon test fed one edge at a time, so outlines can be transformed on the
/// fly without a buffer. A point within the tolerance of an edge counts as inside.
/// </summary>
internal struct PointInPolygon(Vector2 point, float edgeTolerance)
{
    private readonly float toleranceSquared = edgeTolerance * edgeTolerance;
    private bool odd;
    private bool onEdge;

    public readonly bool IsInside => onEdge || odd;

    public void AddEdge(Vector2 a, Vector2 b)
    {
        if (onEdge)
        {
            return;
        }

        var edge = b - a;
        var lengthSquared = edge.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, edge) / lengthSquared, 0f, 1f) : 0f;
        if (Vector2.DistanceSquared(point, a + edge * t) <= toleranceSquared)
        {
            onEdge = true;
            return;
        }

        if ((a.Y > point.Y) != (b.Y > point.Y))
        {
            var crossingX = a.X + (point.Y - a.Y) * edge.X / edge.Y;
            if (point.X < crossingX)
            {
                odd = !odd;
            }
        }
    }
}
