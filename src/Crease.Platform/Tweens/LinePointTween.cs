using System.Numerics;

namespace Crease.Platform.Tweens;

/// <summary>One point of a point list, such as an end of a drawn line.</summary>
internal sealed class LinePointTween : Tween
{
    private readonly IPointList points;
    private readonly int index;
    private readonly Vector3 to;
    private Vector3 from;

    public LinePointTween(IPointList points, int index, Vector3 to, float duration)
        : base(points, duration, null)
    {
        this.points = points;
        this.index = index;
        this.to = to;
    }

    private protected override void Begin() => from = points.GetPosition(index);

    private protected override void Apply(float t) => points.SetPosition(index, TweenMath.Lerp(from, to, t));
}
