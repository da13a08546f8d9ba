using Crease.Game.Core;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The authored scene: every object the game starts with, its components and their configured values.</summary>
public static class CreaseScene
{
    public const string LauncherName = "GameLancher";
    public const string SpecialLevelControllerName = "SpecialLevelController";

    public static void Build(Scene scene)
    {
        var launcher = scene.CreateObject(LauncherName);
        launcher.AddComponent<GameLancher>();
        launcher.AddComponent<GameViewModel>();

        var special = scene.CreateObject(SpecialLevelControllerName).AddComponent<SpecialLevelController>();
        special.IsInit = false;
        special.Interval = 3;
        special.ShieldLevel = "";
    }
}
