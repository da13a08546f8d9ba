using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>
/// World rotation towards Euler angles in degrees. Each angle turns by its difference wrapped into
/// (−180, 180], so 0 → 180 is a half turn anticlockwise rather than an ambiguous flip.
/// </summary>
internal sealed class EulerRotationTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 toAngles;
    private readonly Quaternion to;
    private Vector3 fromAngles;
    private Vector3 turn;
    private Quaternion from;

    public EulerRotationTween(Transform transform, Vector3 toAngles, float duration)
        : base(transform, duration, transform.Owner)
    {
        this.transform = transform;
        this.toAngles = toAngles;
        to = Transform.FromEuler(toAngles);
    }

    private protected override void Begin()
    {
        from = transform.Rotation;
        fromAngles = Transform.ToEuler(from);
        turn = new Vector3(Wrap(toAngles.X - fromAngles.X), Wrap(toAngles.Y - fromAngles.Y), Wrap(toAngles.Z - fromAngles.Z));
    }

    private protected override void Apply(float t) =>
        transform.Rotation = t == 0f ? from : t == 1f ? to : Transform.FromEuler(fromAngles + turn * t);

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped > 180f)
        {
            wrapped -= 360f;
        }
        else if (wrapped <= -180f)
        {
            wrapped += 360f;
        }

        return wrapped;
    }
}
