using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The three offer dialogs (stars, envelope, gift). Each is a full-screen object: child 0 the
/// card with the picture, child 1 the buttons, play first and close second.
/// </summary>
public static class SpecialDialogsBuilder
{
    // Each title sits where its card leaves room: on the stars card's own ribbon, in the
    // envelope's flap, on a plate between the gift's bow and its window.
    private static readonly (string Name, string Art, Caption Title, float TitleY, bool OnPlate, bool Light)[] Dialogs =
    [
        ("UISpecialDialogStars", "ui/offer-stars", Captions.OfferStars, 444f, false, true),
        ("UISpecialDialogEnvelope", "ui/offer-envelope", Captions.OfferEnvelope, 385f, false, false),
        ("UISpecialDialogGift", "ui/offer-gift", Captions.OfferGift, 262f, true, false),
    ];

    // The art's picture window is centred 20 px above the card's middle; the play button sits at 840 of 1040.
    private static readonly Vector2 Window = new(0f, 20f);

    public static OfferDialogs Build(SceneObject canvas)
    {
        var root = UiKit.Stretched(canvas, "UISpecialDialogs");
        var set = root.AddComponent<OfferDialogs>();
        foreach (var (name, art, title, titleY, onPlate, light) in Dialogs)
        {
            var face = Build(root, name, art);
            var holder = onPlate ? UiKit.Picture(face, "Plate", "ui/plate", new Vector2(0f, titleY)).Owner : face;
            var at = onPlate ? new Vector2(0f, 6f) : new Vector2(0f, titleY);
            UiKit.Label(holder, "Title", title, 54f, at, new Vector2(520f, 90f), light ? UiKit.OnButton : null);
        }

        return set;
    }

    /// <summary>One dialog; returns its card face, on which the title goes.</summary>
    private static SceneObject Build(SceneObject root, string name, string art)
    {
        var dialog = UiKit.Stretched(root, name);
        var component = dialog.AddComponent<OfferDialog>();

        var card = UiKit.Stretched(dialog, "Card");
        UiKit.Fill(card, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.55f));
        var face = UiKit.Picture(card, "Face", art, Vector2.Zero, catchesPointer: true).Owner;
        var frame = UiKit.Node(face, "IconWindow", Window, new Vector2(360f, 360f));
        component.Icon = UiKit.Node(frame, "Icon", Vector2.Zero, new Vector2(360f, 360f)).AddComponent<Platform.Interface.Image>();
        component.Icon.RaycastTarget = false;

        var buttons = UiKit.Stretched(dialog, "Buttons");
        var play = UiKit.SpriteButton(buttons, "btn_Play", "ui/btn-video", new Vector2(0f, -320f), Captions.TakeItOn, 56f);
        play.Owner.FindChild("Text")!.GetComponent<Platform.Interface.RectTransform>()!.AnchoredPosition = new Vector2(40f, 10f);
        var close = UiKit.SpriteButton(buttons, "btn_Close", "ui/btn-close", new Vector2(380f, 420f));
        ScreenKeys.On(dialog, close, play);
        dialog.SetActive(false);
        return face;
    }
}
