using Crease.Game.Diy;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The DIY editor: preview, tabs, a grid of six choice slots, page dots, finish, history and back buttons.</summary>
public static class DiyEditorBuilder
{
    public static UIDIY Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, nameof(UIDIY));
        var editor = screen.AddComponent<UIDIY>();
        screen.SetActive(false);
        return editor;
    }
}
