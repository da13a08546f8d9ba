namespace Crease.Platform.Tweens;

public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value.</summary>
    Restart,

    /// <summary>Loops alternate direction; a backward loop mirrors the forward one in time.</summary>
    Yoyo,
}
