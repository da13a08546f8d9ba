namespace Crease.Platform.Tweens;

/// <summary>The named easing curves.</summary>
public enum Ease
{
    Linear,
    InOutSine,
    OutQuad,
    OutCubic,
    OutBack,
    InBack,
}
