using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The saved creations as a paged grid, each its background with its pattern on top.</summary>
public sealed class UIDIYHistory : Component
{
    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
