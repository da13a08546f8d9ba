using System.Numerics;
using Crease.Game.Special;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The three offer dialogs (stars, envelope, gift). Each is a full-screen object: child 0 the
/// card with the picture, child 1 the buttons, play first and close second.
/// </summary>
public static class SpecialDialogsBuilder
{
    private static readonly (string Name, string Art, string Title)[] Dialogs =
    [
        ("UISpecialDialogStars", "ui/offer-stars", "特殊关卡来啦"),
        ("UISpecialDialogEnvelope", "ui/offer-envelope", "一封关卡邀请"),
        ("UISpecialDialogGift", "ui/offer-gift", "神秘关卡礼物"),
    ];

    // The art's picture window is centred 20 px above the card's middle; the play button sits at 840 of 1040.
    private static readonly Vector2 Window = new(0f, 20f);

    public static UISpecialDialogs Build(SceneObject canvas)
    {
        var root = UiKit.Stretched(canvas, nameof(UISpecialDialogs));
        var set = root.AddComponent<UISpecialDialogs>();
        foreach (var (name, art, title) in Dialogs)
        {
            Build(root, name, art, title);
        }

        return set;
    }

    private static void Build(SceneObject root, string name, string art, string title)
    {
        var dialog = UiKit.Stretched(root, name);
        var component = dialog.AddComponent<UISpecialDialog>();

        var card = UiKit.Stretched(dialog, "Card");
        UiKit.Fill(card, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.55f));
        var face = UiKit.Picture(card, "Face", art, Vector2.Zero, catchesPointer: true).Owner;
        UiKit.Label(face, "Title", title, 56f, new Vector2(0f, 330f), new Vector2(560f, 90f));
        var frame = UiKit.Node(face, "IconWindow", Window, new Vector2(360f, 360f));
        component.Icon = UiKit.Node(frame, "Icon", Vector2.Zero, new Vector2(360f, 360f)).AddComponent<Platform.Interface.Image>();
        component.Icon.RaycastTarget = false;
        UiKit.Label(face, "Caption", "看一段视频，马上来玩", 40f, new Vector2(0f, -205f), new Vector2(600f, 60f));

        var buttons = UiKit.Stretched(dialog, "Buttons");
        var play = UiKit.SpriteButton(buttons, "btn_Play", "ui/btn-video", new Vector2(0f, -320f), "去挑战", 56f);
        play.Owner.FindChild("Text")!.GetComponent<Platform.Interface.RectTransform>()!.AnchoredPosition = new Vector2(40f, 10f);
        UiKit.SpriteButton(buttons, "btn_Close", "ui/btn-close", new Vector2(330f, 470f));
        dialog.SetActive(false);
    }
}
