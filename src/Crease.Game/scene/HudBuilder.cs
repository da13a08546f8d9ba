using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The in-level HUD around the sheet: caption and progress at the top, the level's buttons at
/// the bottom (the collection button where the solved picture flies to), and, over every other
/// screen, the launcher overlay and the two fade masks.
/// </summary>
public static class HudBuilder
{
    /// <summary>The HUD's object name, which scripts address.</summary>
    public const string ObjectName = "MainUI";

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from a corner point
    /// inwards: (-110, -150) from TopRight puts a button's centre 110 left of and 150 below that
    /// corner.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static LevelHud Build(SceneObject canvas)
    {
        var hud = UiKit.Stretched(canvas, ObjectName);
        // Added before any button, since the listeners below are methods of this instance.
        var ui = hud.AddComponent<LevelHud>();

        ui.HomeButton = UiKit.SpriteButton(hud, "btn_ToMain", "ui/btn-home", new Vector2(110f, -150f), anchor: TopLeft);
        UiKit.SpriteButton(hud, "btn_Setting", "ui/btn-settings", new Vector2(-110f, -150f), anchor: TopRight).OnClick.AddListener(ui.OnSettingsButtonPressed);
        var plate = UiKit.Picture(hud, "LevelPlate", "ui/plate", new Vector2(0f, -150f), UiKit.Top);
        // The plain string overload attaches no CaptionLabel, so this text is not re-captioned on
        // a language change; whoever fills it must handle that.
        ui.CaptionText = UiKit.Label(plate.Owner, "levelText", "", 60f, new Vector2(0f, 6f), new Vector2(400f, 100f));
        BuildProgress(hud, ui);

        var collection = UiKit.SpriteButton(hud, "btn_Collection", "ui/btn-collection", new Vector2(132f, 168f), anchor: BottomLeft);
        collection.OnClick.AddListener(ui.OnCollectionButtonPressed);
        var backgrounds = UiKit.SpriteButton(hud, "btn_Background", "ui/btn-backgrounds", new Vector2(336f, 168f), anchor: BottomLeft);
        backgrounds.OnClick.AddListener(ui.OnBGSelectButtonPressed);
        // A child of the button, so it moves with it, and as a picture that ignores the pointer it
        // leaves presses on the badge to the button.
        ui.NewBackgroundBadge = UiKit.Picture(backgrounds.Owner, "exclamatoryMark", "ui/exclamation", new Vector2(50f, 52f)).Owner;
        UiKit.SpriteButton(hud, "btn_Share", "ui/btn-share", new Vector2(-336f, 168f), anchor: BottomRight).OnClick.AddListener(ui.OnShareButtonPressed);
        var hint = UiKit.SpriteButton(hud, "btn_Tips", "ui/btn-hint", new Vector2(-132f, 168f), anchor: BottomRight);
        hint.OnClick.AddListener(ui.OnTipsButtonPressed);
        var keys = ScreenKeys.On(hud, ui.HomeButton);
        keys.Hint = hint;
        keys.TakesBackFolds = true;

        // Anchored to the bottom edge with its centre 400 up, so it spans 325 to 475 and clears
        // the button row centred at 168.
        var next = UiKit.Node(hud, "nextLevelUI", new Vector2(0f, 400f), new Vector2(520f, 150f), UiKit.Bottom);
        ui.NextLevelPanel = next;
        var nextButton = UiKit.SpriteButton(next, "nextLevelButton", "ui/btn-primary", Vector2.Zero, Captions.NextLevel, 60f);
        nextButton.OnClick.AddListener(ui.OnNextLevelButtonPressed);
        // Shown over the won level: Esc still goes home, as on the HUD beneath.
        ScreenKeys.On(next, ui.HomeButton, nextButton);

        BuildShare(hud, ui);
        return ui;
    }

    /// <summary>The launcher and the masks, built last so they lie over every screen.</summary>
    public static void BuildOverlays(SceneObject canvas, LevelHud ui)
    {
        var launcher = UiKit.Stretched(canvas, "lancherUI");
        ui.LauncherOverlay = launcher;
        var splash = UiKit.Fill(launcher, "startButton", Color.White);
        splash.Sprite = canvas.Scene.Engine.Resources.LoadSprite("ui/splash");
        ui.StartButton = splash.Owner.AddComponent<Button>();
        ui.StartButton.OnClick.AddListener(ui.OnStartButtonPressed);
        // The splash is no dialog: it takes no key, and keeps them off the home screen beneath.
        ScreenKeys.On(launcher, back: null);
        UiKit.Label(splash.Owner, "Title", Captions.GameTitle, 76f, new Vector2(0f, -390f), new Vector2(600f, 120f), UiKit.OnButton, anchor: UiKit.Top);
        // As wide as the gap between the picture's two paper scraps beside it, so no caption runs over them.
        UiKit.Label(splash.Owner, "Caption", Captions.TapToStart, 56f, new Vector2(0f, 170f), new Vector2(460f, 100f), anchor: UiKit.Bottom);

        // The masks only dim: they never take the pointer, even while black.
        ui.FadeMask = UiKit.Fill(canvas, "maskPanel", Color.Clear, catchesPointer: false);
        ui.StartMask = UiKit.Fill(canvas, "startMaskPanel", Color.Black, catchesPointer: false);
    }

    private static void BuildProgress(SceneObject hud, LevelHud ui)
    {
        var area = UiKit.Node(hud, "BGProgress", new Vector2(0f, -310f), new Vector2(1000f, 140f), UiKit.Top);
        // The order of the two Add calls matters: index 0 is the left icon, index 1 the right.
        ui.ProgressIcons.Add(Icon(area, "BGImageFrom", -400f));
        UiKit.Picture(area, "Track", "ui/progress-track", Vector2.Zero);
        // The 620 wide bar ends at 310 from the centre, while the 128 wide icons at 400 begin at
        // 336, which leaves a gap of 26 on each side.
        var bar = UiKit.Node(area, "BGProgressBar", Vector2.Zero, new Vector2(620f, 40f));
        var layout = bar.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var segment = UiKit.Picture(bar, "Segment", "ui/progress-segment", Vector2.Zero);
        segment.Color = BackgroundProgress.DoneColor;
        ui.ProgressBar = bar.Transform;
        ui.ProgressIcons.Add(Icon(area, "BGImageTo", 400f));
    }

    private static Image Icon(SceneObject area, string name, float x)
    {
        var frame = UiKit.Node(area, name, new Vector2(x, 0f), new Vector2(128f, 128f));
        // No sprite is set here, so the frame's fixed 128 square, not the art, decides the icon's
        // size.
        var icon = frame.AddComponent<Image>();
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>The share panel and its success note; no flow opens them yet.</summary>
    private static void BuildShare(SceneObject hud, LevelHud ui)
    {
        // Catches the pointer by default and is created before the panel, so it blocks the HUD
        // beneath but not the panel's own buttons.
        ui.ShareMask = UiKit.Fill(hud, "shareMaskPanel", new Color(0f, 0f, 0f, 0.55f));
        var share = UiKit.Picture(hud, "shareUI", "ui/panel-medium", Vector2.Zero, catchesPointer: true).Owner;
        ui.SharePanel = share;
        UiKit.Label(share, "Title", Captions.Share, 64f, new Vector2(0f, 380f), new Vector2(600f, 100f));
        ui.SnapshotImage = UiKit.Node(share, "screenShotImage", new Vector2(0f, 40f), new Vector2(270f, 480f)).AddComponent<Image>();
        ui.SnapshotImage.RaycastTarget = false;
        var confirm = UiKit.SpriteButton(share, "btn_ShareConfirm", "ui/btn-primary-small", new Vector2(170f, -360f), Captions.Share, 48f);
        confirm.OnClick.AddListener(ui.OnShareUIButtonPressed);
        var cancel = UiKit.SpriteButton(share, "btn_ShareCancel", "ui/btn-secondary-small", new Vector2(-170f, -360f), Captions.Cancel, 48f);
        cancel.OnClick.AddListener(ui.OnShareCancelButtonPressed);
        ScreenKeys.On(share, cancel, confirm);

        // Parented to the HUD rather than the share panel, so hiding the panel does not hide this
        // note.
        var success = UiKit.Picture(hud, "ShareSuccessUI", "ui/plate", new Vector2(0f, 300f)).Owner;
        UiKit.Label(success, "Text", Captions.Shared, 52f, new Vector2(0f, 6f), new Vector2(400f, 100f));
        ui.ShareSuccessNote = success;
    }
}
