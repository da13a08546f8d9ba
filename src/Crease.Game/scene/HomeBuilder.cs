/*
 * Builds the home screen and the three panels that open over it: the subject set, the quit
 * question and the coin offer. Build creates the home screen first and the panels after it on the
 * same canvas, so the panels draw on top. The quit question and the coin offer are stored on the
 * HomeScreen, while the subject set is returned beside it for the caller to register. Buttons are
 * mostly just assigned to their component's fields; the quit question's two are also given their
 * click handlers here.
 */
using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The home screen over the menu backdrop, the subject-set panel reached from it and the quit question Esc asks there.</summary>
public static class HomeBuilder
{
    /// <summary>The object names scripts address the two screens by.</summary>
    public const string HomeName = "UImain", SubjectSetName = "UISubjectSet";

    /// <summary>The quit question's object name.</summary>
    public const string QuitDialogName = "UIQuitDialog";

    /// <summary>
    /// The home screen is left active, unlike the panels built along with it, which are hidden
    /// before they are returned.
    /// </summary>
    public static (HomeScreen Home, SubjectSetScreen SubjectSet) Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, HomeName);
        var home = screen.AddComponent<HomeScreen>();
        // Shared drop from the top edge for the coin plate and the add button, which keeps them
        // level: they end up at (-150, -110) and (80, -110) from the top centre. The two corner
        // buttons repeat the -110 in their own positions, so a change here must be made there too.
        var top = new Vector2(0f, -110f);

        home.btn_Back = UiKit.SpriteButton(screen, "btn_Back", "ui/btn-back", new Vector2(110f, -110f), anchor: new Vector2(0f, 1f));
        var coins = UiKit.Picture(screen, "MoneyPlate", "ui/coin-plate", new Vector2(-150f, 0f) + top, UiKit.Top);
        home.CoinsText = UiKit.Label(coins.Owner, "text_money", "0", 50f, new Vector2(30f, 4f), new Vector2(190f, 80f), alignment: TextAnchor.MiddleCenter);
        home.btn_Addmoney = UiKit.SpriteButton(screen, "btn_Addmoney", "ui/btn-add", new Vector2(80f, 0f) + top, anchor: UiKit.Top);
        home.btn_Setting = UiKit.SpriteButton(screen, "btn_Setting", "ui/btn-settings", new Vector2(-110f, -110f), anchor: new Vector2(1f, 1f));

        var ribbon = UiKit.Picture(screen, "Title", "ui/ribbon", new Vector2(0f, 560f));
        UiKit.Label(ribbon.Owner, "Text", Captions.GameTitle, 68f, new Vector2(0f, 16f), new Vector2(560f, 100f), UiKit.OnButton);

        home.btn_StartGame = UiKit.SpriteButton(screen, "btn_StartGame", "ui/btn-primary", new Vector2(0f, 250f), Captions.Play, 62f);
        home.btn_SpecialLevel = Tile(screen, "btn_SpecialLevel", "ui/tile-special", new Vector2(-150f, -40f), Captions.SpecialLevelsTile);
        home.btn_DIY = Tile(screen, "btn_DIY", "ui/tile-diy", new Vector2(150f, -40f), Captions.WorkshopTile);
        home.btn_Achievement = Tile(screen, "btn_Achievement", "ui/tile-collection", new Vector2(-150f, -340f), Captions.CollectionTile);
        home.btn_BgUnlock = Tile(screen, "btn_BgUnlock", "ui/tile-backgrounds", new Vector2(150f, -340f), Captions.BackgroundsTile);
        home.btn_SubjectSet = UiKit.SpriteButton(screen, "btn_SubjectSet", "ui/btn-secondary", new Vector2(0f, -640f), Captions.Themes, 56f);
        // Home has no back button to press, so null is passed and Esc is given its own action,
        // which asks the quit question. QuitDialog is assigned a few lines below; only the method
        // is stored here, so that order does no harm.
        ScreenKeys.On(screen, back: null).Escape = home.AskToQuit;

        var subjectSet = BuildSubjectSet(canvas);
        home.QuitDialog = BuildQuitDialog(canvas);
        // Its coin dialog is still unset at this point, because the settlements are built later.
        // CreaseScene assigns it once they exist.
        home.CoinOffer = CoinOfferBuilder.Build(canvas);
        return (home, subjectSet);
    }

    /// <summary>The quit question: a small card over a dim; "退出" is its main button (Enter), "取消" its back (Esc).</summary>
    private static QuitDialog BuildQuitDialog(SceneObject canvas)
    {
        // Stretched over the whole canvas so that the dim covers the home screen and not just the
        // area around the card.
        var screen = UiKit.Stretched(canvas, QuitDialogName);
        UiKit.Fill(screen, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.45f));
        // The card is centred, so its parts sit on the dialog itself: direct children, as scripts address them.
        UiKit.Picture(screen, "Card", "ui/panel-small", Vector2.Zero, catchesPointer: true);
        UiKit.Label(screen, "Title", Captions.QuitQuestion, 64f, new Vector2(0f, 90f), new Vector2(600f, 110f));
        var dialog = screen.AddComponent<QuitDialog>();
        dialog.QuitButton = UiKit.SpriteButton(screen, "btn_Quit", "ui/btn-primary-small", new Vector2(170f, -110f), Captions.Quit, 48f);
        dialog.CancelButton = UiKit.SpriteButton(screen, "btn_Cancel", "ui/btn-secondary-small", new Vector2(-170f, -110f), Captions.Cancel, 48f);
        // Both handlers are methods of the dialog itself, so the question works without any wiring
        // by the home screen.
        dialog.QuitButton.OnClick.AddListener(dialog.Quit);
        dialog.CancelButton.OnClick.AddListener(dialog.Hide);
        ScreenKeys.On(screen, dialog.CancelButton, dialog.QuitButton);
        screen.SetActive(false);
        return dialog;
    }

    /// <summary>A home tile: the caption fills the tile's light lower band, 180 × 48 with round ends.</summary>
    private static Button Tile(SceneObject screen, string name, string sprite, Vector2 position, Caption caption)
    {
        // No caption is passed to SpriteButton, since the text belongs in the lower band and not
        // at the button's usual place. The label is added by hand 62 below the centre, and its
        // width of 164 leaves 8 free at each end of the 180-wide band.
        var tile = UiKit.SpriteButton(screen, name, sprite, position);
        UiKit.Label(tile.Owner, "Text", caption, 40f, new Vector2(0f, -62f), new Vector2(164f, 48f));
        return tile;
    }

    /// <summary>
    /// Follows the same plan as the workshop panels: a dim, then a card with a ribbon, with the
    /// component on the full-screen object and the buttons on the card.
    /// </summary>
    private static SubjectSetScreen BuildSubjectSet(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, SubjectSetName);
        UiKit.Fill(screen, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.45f));
        var panel = UiKit.Picture(screen, "Panel", "ui/panel-medium", Vector2.Zero, catchesPointer: true).Owner;
        var ribbon = UiKit.Picture(panel, "Title", "ui/ribbon", new Vector2(0f, 440f));
        UiKit.Label(ribbon.Owner, "Text", Captions.Themes, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);
        UiKit.Picture(panel, "Icon", "ui/icon-pattern", new Vector2(0f, 170f));
        UiKit.Label(panel, "Body", Captions.ThemesComing, 46f, new Vector2(0f, -20f), new Vector2(720f, 200f));
        var subject = screen.AddComponent<SubjectSetScreen>();
        subject.btn_Expedite = UiKit.SpriteButton(panel, "btn_Expedite", "ui/btn-video", new Vector2(0f, -220f), Captions.SpeedUpThemes, 54f);
        subject.btn_Back = UiKit.SpriteButton(panel, "btn_Back", "ui/btn-secondary", new Vector2(0f, -380f), Captions.Back, 54f);
        // Esc presses the back button and Enter the video button, so Enter takes the speed-up
        // choice.
        ScreenKeys.On(screen, subject.btn_Back, subject.btn_Expedite);
        screen.SetActive(false);
        return subject;
    }
}
