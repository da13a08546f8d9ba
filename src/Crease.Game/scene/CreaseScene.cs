using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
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

        scene.CreateObject(nameof(AudioManager)).AddComponent<AudioManager>();
        BuildPlay(scene);
        BuildScreens(scene);
    }

    private static void BuildPlay(Scene scene)
    {
        FingerShape.Build(scene);
        scene.CreateObject(GameControl.LinesName);
        var control = scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
        control.cutLineTemplate = new CutLineTemplate();
        var shine = new Material("OutlineShine");
        shine.SetFloat(GameControl.ShineProperty, 1f);
        control.outLineShineMaterial = shine;
    }

    private static void BuildScreens(Scene scene)
    {
        var canvas = Canvas.Create(scene);
        var manager = scene.CreateObject(nameof(UIManager)).AddComponent<UIManager>();
        manager.mainUI = HudBuilder.Build(scene, canvas.Owner);
        manager.collectionUI = scene.CreateObject(nameof(CollectionUI)).AddComponent<CollectionUI>();
    }
}
