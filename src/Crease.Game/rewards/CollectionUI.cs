using Crease.Platform.Scenes;

namespace Crease.Game.Rewards;

/// <summary>The collection of solved pictures: one cell per normal level, silhouettes until won.</summary>
public sealed class CollectionUI : Component
{
    /// <summary>Slides the panel in.</summary>
    public void OpenCollectionUI()
    {
    }

    /// <summary>Slides the panel out.</summary>
    public void OnBackButtonPressed()
    {
    }

    /// <summary>Reveals the picture of normal level <paramref name="childNum"/>.</summary>
    public void GetCollection(int childNum)
    {
    }
}
