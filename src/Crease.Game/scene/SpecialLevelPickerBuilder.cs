using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The special-level picker: a paged grid of six slots, page dots, the coin balance and a back button.</summary>
public static class SpecialLevelPickerBuilder
{
    public static UISpecialLevel Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, nameof(UISpecialLevel));
        var picker = screen.AddComponent<UISpecialLevel>();
        screen.SetActive(false);
        return picker;
    }
}
