using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The background selection panel, its backdrop and the earned-background popup. The panel is a
/// card that rises into the middle of the view, clear of its edges, over the backdrop.
/// </summary>
public static class BackgroundScreenBuilder
{
    public const int ButtonCount = 5;

    // Where the collection's panel sits, so the two menu cards share one place.
    private static readonly Vector2 PanelCentre = new(0f, -60f);

    // Two rows, three over two, 290 apart so the ring clears the panel edge.
    private static readonly Vector2[] ButtonPositions =
    [
        new(-290f, 300f), new(0f, 300f), new(290f, 300f),
        new(-145f, -80f), new(145f, -80f),
    ];

    /// <param name="inScene">the scene's background renderer</param>
    /// <param name="mainBg">the home screen's backdrop image</param>
    public static BackgroundScreen Build(SceneObject canvas, SpriteRenderer inScene, Image mainBg)
    {
        var screen = UiKit.Stretched(canvas, "BGUI");
        var ui = screen.AddComponent<BackgroundScreen>();
        ui.Popup = screen.AddComponent<BackgroundPopup>();
        ui.Popup.Screen = ui;
        ui.SceneBackground = inScene;
        ui.HomeBackdrop = mainBg;
        ui.PanelBackdrop = UiKit.Fill(screen, "BGUIbg", Color.White);
        ui.PanelBackdrop.Owner.SetActive(false);

        // Under the panel, so only taps off the panel reach it.
        ui.OffPanelCloser = UiKit.Fill(screen, "closeTransparantButton", Color.Clear).Owner.AddComponent<Button>();
        ui.OffPanelCloser.OnClick.AddListener(ui.ClosePanel);
        // The closer is shown exactly while the panel is open: the panel's keys ride on it.
        ScreenKeys.On(ui.OffPanelCloser.Owner, ui.OffPanelCloser);
        ui.OffPanelCloser.Owner.SetActive(false);

        BuildPanel(screen, ui);
        BackgroundPopupBuilder.Build(screen, ui.Popup);
        return ui;
    }

    private static void BuildPanel(SceneObject screen, BackgroundScreen ui)
    {
        var panel = UiKit.Picture(screen, "BGSelectUI", "ui/panel-large", PanelCentre, catchesPointer: true).Owner;
        ui.Panel = panel;
        var ribbon = UiKit.Picture(panel, "Title", "ui/ribbon", new Vector2(0f, 630f));
        UiKit.Label(ribbon.Owner, "Text", Captions.Backgrounds, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);

        ui.LockedMaterial = new Material("BGLocked") { Color = new Color(0.58f, 0.56f, 0.55f, 1f) };
        ui.UnknownThumbnail = screen.Scene.Engine.Resources.LoadSprite("ui/thumb-question");
        for (var i = 0; i < ButtonCount; i++)
        {
            var button = UiKit.SpriteButton(panel, "BGButton" + i, "ui/thumb-question", ButtonPositions[i]);
            button.Owner.GetComponent<Image>()!.Material = ui.LockedMaterial;
            UiKit.Picture(button.Owner, BackgroundScreen.LockName, "ui/lock", new Vector2(92f, -86f));
            var index = i;
            button.OnClick.AddListener(() => ui.SelectOrClaim(index));
            ui.Buttons.Add(button);
        }

        ui.SelectionRing = UiKit.Picture(panel, "SelectedRing", "ui/ring-select", ButtonPositions[0]).Transform;

        // The badge template covers a button, so a copy at the button's origin shows its badge on the corner.
        var badge = UiKit.Node(panel, "NewRemindIcon", Vector2.Zero, new Vector2(256f, 256f));
        UiKit.Picture(badge, "Badge", "ui/badge-new", new Vector2(104f, 104f));
        badge.SetActive(false);
        ui.NewBadgeTemplate = badge;

        UiKit.Label(panel, "Hint", Captions.BackgroundsHint, 42f, new Vector2(0f, -400f), new Vector2(820f, 70f));
        UiKit.Label(panel, "CloseHint", Captions.TapOutsideToClose, 38f, new Vector2(0f, -480f), new Vector2(820f, 60f));
    }
}
