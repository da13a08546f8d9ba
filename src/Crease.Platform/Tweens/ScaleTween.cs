/*
 * Blends a transform's local scale, relative to its parent, from the value Begin captures once the
 * delay is over to a fixed target.
 */
using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>Local scale.</summary>
internal sealed class ScaleTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 to;
    private Vector3 from;

    public ScaleTween(Transform transform, Vector3 to, float duration)
        : base(transform, duration, transform.Owner)
    {
        this.transform = transform;
        this.to = to;
    }

    private protected override void Begin() => from = transform.LocalScale;

    /// <summary>
    /// Both ends land exactly; overshooting progress passes the target, so 1.1 takes 1 to 2 up to
    /// 2.1.
    /// </summary>
    private protected override void Apply(float t) => transform.LocalScale = TweenMath.Lerp(from, to, t);
}
