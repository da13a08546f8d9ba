namespace Crease.Platform.Tweens;

/// <summary>Runs every live tween once a frame, after the sequences.</summary>
public sealed class TweenManager
{
    internal TweenManager()
    {
    }

    internal void Update(float deltaTime)
    {
    }
}
