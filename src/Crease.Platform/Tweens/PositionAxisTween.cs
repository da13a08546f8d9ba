/*
 * Moves a transform along world X or Y, as chosen by isY, from the coordinate found in Begin to a
 * fixed target.
 */
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>One axis of the world position; the other axes are left to whatever else moves them.</summary>
internal sealed class PositionAxisTween : Tween
{
    private readonly Transform transform;
    private readonly bool isY;
    private readonly float to;
    private float from;

    public PositionAxisTween(Transform transform, bool isY, float to, float duration)
        : base(transform, duration, transform.Owner)
    {
        this.transform = transform;
        this.isY = isY;
        this.to = to;
    }

    private protected override void Begin() => from = isY ? transform.Position.Y : transform.Position.X;

    private protected override void Apply(float t)
    {
        // Read afresh on each call, so movement on the other axes, such as a second tween's, is
        // kept; a position stored in Begin would undo it.
        var position = transform.Position;
        var value = TweenMath.Lerp(from, to, t);
        if (isY)
        {
            position.Y = value;
        }
        else
        {
            position.X = value;
        }

        transform.Position = position;
    }
}
