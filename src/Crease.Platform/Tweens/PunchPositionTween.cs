using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>
/// Shakes the world position about its start. At progress t (eased, then held to 0..1):
///   s(t) = sin(2π · vibrato · t), scaled by elasticity where it is negative (the swing back past the start);
///   position = start + punch · (1 − t) · s(t).
/// The envelope 1 − t decays the amplitude to zero, so the shake ends exactly at the start and never
/// strays further than |punch|. Elasticity 0 keeps it on the punch side; 1 swings back as far.
/// </summary>
internal sealed class PunchPositionTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 punch;
    private readonly float vibrato;
    private readonly float elasticity;
    private Vector3 from;

    public PunchPositionTween(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, duration, transform.Owner)
    {
        if (vibrato < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato must be zero or more oscillations.");
        }

        this.transform = transform;
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void Begin() => from = transform.Position;

    private protected override void Apply(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var swing = MathF.Sin(2f * MathF.PI * vibrato * t);
        if (swing < 0f)
        {
            swing *= elasticity;
        }

        transform.Position = from + punch * ((1f - t) * swing);
    }
}
