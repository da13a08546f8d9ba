using Crease.Game.Core;
using Crease.Game.Diy;
using Crease.Game.Play;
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
    public const string BackgroundName = "Background";

    public static void Build(Scene scene)
    {
        var launcher = scene.CreateObject(LauncherName);
        launcher.AddComponent<GameLancher>();

        var special = scene.CreateObject(SpecialLevelControllerName).AddComponent<SpecialLevelController>();
        special.IsInit = false;
        special.Interval = 3;
        special.ShieldLevel = "";

        scene.CreateObject(nameof(AudioManager)).AddComponent<AudioManager>();
        scene.CreateObject(nameof(Common)).AddComponent<Common>();
        var background = BuildPlay(scene);
        BuildScreens(scene, background);
    }

    private static SpriteRenderer BuildPlay(Scene scene)
    {
        // Behind everything the level draws.
        var background = scene.CreateObject(BackgroundName).AddComponent<SpriteRenderer>();
        background.SortingOrder = -100;
        FingerShape.Build(scene);
        scene.CreateObject(LevelView.LinesName);
        var control = scene.CreateObject(LevelController.ObjectName).AddComponent<LevelController>();
        control.View.LineTemplate = new CutLineTemplate();
        var shine = new Material("OutlineShine");
        shine.SetFloat(LevelView.ShineProperty, 1f);
        control.View.ShineMaterial = shine;
        ResultEffectBuilder.Build(scene);
        return background;
    }

    /// <summary>The screens, bottom to top: each later one draws over the earlier ones and takes the pointer first.</summary>
    private static void BuildScreens(Scene scene, SpriteRenderer background)
    {
        var canvas = Canvas.Create(scene).Owner;
        var manager = scene.CreateObject(nameof(UIManager)).AddComponent<UIManager>();
        manager.mainUI = HudBuilder.Build(canvas);
        var backdrop = UiKit.Fill(canvas, "MainBg", Color.White);
        manager._mainBg = backdrop.Transform;
        manager.collectionUI = CollectionBuilder.Build(canvas);
        manager.bgUI = BackgroundScreenBuilder.Build(canvas, background, backdrop);
        (manager.UI_main, manager.UI_SubjectSet) = HomeBuilder.Build(canvas);
        manager.UI_SpecialLevel = SpecialLevelPickerBuilder.Build(canvas);
        manager.UI_DIY = BuildWorkshop(canvas);
        manager.SettlementDialogs.AddRange(SettlementBuilder.Build(canvas));
        manager.SpecialLevelDialogs = SpecialDialogsBuilder.Build(canvas);
        VideoOverlayBuilder.Build(canvas);
        HudBuilder.BuildOverlays(canvas, manager.mainUI);
    }

    /// <summary>The editor, its history and completion screens, and the entry screen over them.</summary>
    private static WorkshopEntry BuildWorkshop(SceneObject canvas)
    {
        var editor = DiyEditorBuilder.Build(canvas);
        editor.History = DiyHistoryBuilder.Build(canvas);
        editor.Completion = DiyScreensBuilder.BuildCompletion(canvas);
        return DiyScreensBuilder.BuildEntry(canvas, editor);
    }
}
