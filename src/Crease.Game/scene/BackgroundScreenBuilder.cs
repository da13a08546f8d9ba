using Crease.Game.Rewards;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The background selection panel, its backdrop and the earned-background popup.</summary>
public static class BackgroundScreenBuilder
{
    /// <param name="inScene">the scene's background renderer</param>
    /// <param name="mainBg">the home screen's backdrop image</param>
    public static BGUI Build(SceneObject canvas, SpriteRenderer inScene, Image mainBg)
    {
        var screen = UiKit.Stretched(canvas, nameof(BGUI));
        var ui = screen.AddComponent<BGUI>();
        ui.BGInScene = inScene;
        ui.MainBg = mainBg;
        ui.BGUIbg = UiKit.Fill(screen, "BGUIbg", Color.White);
        ui.BGUIbg.Owner.SetActive(false);
        return ui;
    }
}
