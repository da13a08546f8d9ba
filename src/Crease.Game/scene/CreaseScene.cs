/*
 * Assembles the starting scene in code: play objects first, then a canvas holding the screens.
 * Build creates the launcher, special-level, sound and navigation objects, then passes the
 * backdrop renderer returned by BuildPlay to BuildScreens, so the background panel can hold it.
 * BuildScreens calls one builder per screen and stores most results on the ScreenRegistry. Call
 * order matters twice over: it sets what draws on top, and later steps use objects made by earlier
 * ones.
 */
using Crease.Game.Core;
using Crease.Game.Diy;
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
    public const string BackgroundName = "Background";

    // The names scripts and tests address these objects by; the classes have been renamed since.
    public const string SoundPlayerName = "AudioManager";
    public const string NavigationName = "Common";
    public const string ScreenRegistryName = "UIManager";

    /// <summary>The backdrop's sorting order: behind everything the level draws.</summary>
    public const int BackgroundSortingOrder = -100;

    public static void Build(Scene scene)
    {
        var launcher = scene.CreateObject(LauncherName);
        launcher.AddComponent<GameLauncher>();

        var special = scene.CreateObject(SpecialLevelControllerName).AddComponent<SpecialLevelController>();
        special.ResetOnLaunch = false;
        special.Interval = 3;
        special.BlockedLevelsText = "";

        scene.CreateObject(SoundPlayerName).AddComponent<SoundPlayer>();
        scene.CreateObject(NavigationName).AddComponent<Navigation>();
        var background = BuildPlay(scene);
        BuildScreens(scene, background);
    }

    private static SpriteRenderer BuildPlay(Scene scene)
    {
        var background = scene.CreateObject(BackgroundName).AddComponent<SpriteRenderer>();
        // At -100 the backdrop lies behind the victory light at 1 and the hint finger's shadow and
        // hand at 49 and 50.
        background.SortingOrder = BackgroundSortingOrder;
        FingerShape.Build(scene);
        scene.CreateObject(LevelView.LinesName);
        var control = scene.CreateObject(LevelController.ObjectName).AddComponent<LevelController>();
        // The controller's View must exist as soon as the component is added, because its line
        // template and shine material are set on it here.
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
        canvas.AddComponent<KeyRouter>();
        var manager = scene.CreateObject(ScreenRegistryName).AddComponent<ScreenRegistry>();
        manager.Hud = HudBuilder.Build(canvas);
        // Created after the HUD and before the menus, so it covers the first and lies beneath the
        // rest. The registry keeps its transform, while the background panel gets the image
        // itself.
        var backdrop = UiKit.Fill(canvas, "MainBg", Color.White);
        manager.MenuBackdrop = backdrop.Transform;
        manager.Collection = CollectionBuilder.Build(canvas);
        manager.Backgrounds = BackgroundScreenBuilder.Build(canvas, background, backdrop);
        (manager.Home, manager.SubjectSet) = HomeBuilder.Build(canvas);
        manager.Picker = SpecialLevelPickerBuilder.Build(canvas);
        manager.Workshop = BuildWorkshop(canvas);
        manager.Settlements.AddRange(SettlementBuilder.Build(canvas));
        // The home screen is built before the settlements, so its coin offer can only be linked
        // here. The first settlement in the list must be the one carrying CoinsDialog; reordering
        // them breaks this link.
        manager.Home.CoinOffer.Settlement = manager.Settlements[0].GetComponent<CoinsDialog>()!;
        manager.OfferDialogs = SpecialDialogsBuilder.Build(canvas);
        manager.Settings = SettingsBuilder.Build(canvas);
        VideoOverlayBuilder.Build(canvas);
        manager.Toast = ToastBuilder.Build(canvas);
        SaveNoticeBuilder.Build(canvas);
        // The HUD's second half: it fills the launcher and mask fields of the LevelHud built
        // first, and must stay last to cover the other screens.
        HudBuilder.BuildOverlays(canvas, manager.Hud);
    }

    /// <summary>The editor, its history and completion screens, and the entry screen over them.</summary>
    private static WorkshopEntry BuildWorkshop(SceneObject canvas)
    {
        var editor = DiyEditorBuilder.Build(canvas);
        editor.History = DiyHistoryBuilder.Build(canvas);
        editor.Completion = DiyScreensBuilder.BuildCompletion(canvas);
        // The entry screen receives the editor with its history and completion already attached,
        // and is the only part returned to the registry.
        return DiyScreensBuilder.BuildEntry(canvas, editor);
    }
}
