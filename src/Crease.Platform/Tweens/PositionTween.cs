/*
 * Moves a transform's world position in a straight line; the base class calls Begin once, after
 * any delay, and Apply then blends from that captured start.
 */
using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>World position.</summary>
internal sealed class PositionTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 to;
    private Vector3 from;

    public PositionTween(Transform transform, Vector3 to, float duration)
        : base(transform, duration, transform.Owner)
    {
        this.transform = transform;
        this.to = to;
    }

    private protected override void Begin() => from = transform.Position;

    /// <summary>
    /// Progress is not clamped, so at 1.1 a move from 0 to 10 reaches 11.
    /// </summary>
    private protected override void Apply(float t) => transform.Position = TweenMath.Lerp(from, to, t);
}
