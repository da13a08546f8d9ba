/*
 * Turns a transform's world rotation from the one Begin reads after any delay to a fixed unit
 * quaternion.
 */
using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>World rotation towards a quaternion, along the shorter arc.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly Quaternion to;
    private Quaternion from;

    public RotationTween(Transform transform, Quaternion to, float duration)
        : base(transform, duration, transform.Owner)
    {
        this.transform = transform;
        this.to = Quaternion.Normalize(to);
    }

    private protected override void Begin() => from = transform.Rotation;

    /// <summary>
    /// Slerp may negate one input to take the shorter arc, so the ends bypass it and t = 1 assigns
    /// the exact components of the target.
    /// </summary>
    private protected override void Apply(float t) =>
        transform.Rotation = t == 0f ? from : t == 1f ? to : Quaternion.Slerp(from, to, t);
}
