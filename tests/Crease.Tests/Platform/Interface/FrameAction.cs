using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Interface;

/// <summary>Runs an action in its frame update, as game code would.</summary>
public sealed class FrameAction : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
}
