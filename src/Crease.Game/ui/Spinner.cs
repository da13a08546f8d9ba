using Crease.Game.Core;
using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>Spins its object about its vertical axis at 100 degrees a second, from the angles it started with.</summary>
public sealed class Spinner : Component
{
    public const float DegreesPerSecond = 100f;

    // Kept as angles rather than read back from the rotation each frame, so the turn never drifts.
    private Vector3 angles;

    protected override void Start() => angles = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angles.Y = (angles.Y + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = angles;
    }
}
