using Crease.Game.Diy;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The history of saved creations: a grid of six slots, page dots and a back button.</summary>
public static class DiyHistoryBuilder
{
    public static UIDIYHistory Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, nameof(UIDIYHistory));
        var history = screen.AddComponent<UIDIYHistory>();
        screen.SetActive(false);
        return history;
    }
}
