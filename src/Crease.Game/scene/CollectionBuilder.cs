using Crease.Game.Rewards;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The collection panel: a scroll view with one cell per normal level.</summary>
public static class CollectionBuilder
{
    public static CollectionUI Build(SceneObject canvas)
    {
        var panel = UiKit.Stretched(canvas, nameof(CollectionUI));
        return panel.AddComponent<CollectionUI>();
    }
}
