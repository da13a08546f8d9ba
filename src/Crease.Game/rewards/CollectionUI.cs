using Crease.Platform.Scenes;

namespace Crease.Game.Rewards;

/// <summary>The collection of solved pictures; its cells are built with the screens, until then a win reveals nothing.</summary>
public sealed class CollectionUI : Component
{
    /// <summary>Reveals the picture of normal level <paramref name="childNum"/>.</summary>
    public void GetCollection(int childNum)
    {
    }
}
