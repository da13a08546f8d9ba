using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The two settlement dialogs over a dark backdrop: element 0 the coin dialog, element 1 the
/// plain one. Both cards share one art layout: the picture window high up, then the coin strip
/// (coin dialog only), then the buttons.
/// </summary>
public static class SettlementBuilder
{
    private static readonly Vector2 CardCentre = new(0f, 40f);

    // From the card art: the window's centre 140 above the card's, the coin strip's 139 below.
    private static readonly Vector2 Window = CardCentre + new Vector2(0f, 140f);
    private static readonly Vector2 Strip = CardCentre + new Vector2(0f, -139f);

    private const float LightScale = 0.8f;

    public static SceneObject[] Build(SceneObject canvas)
    {
        var holder = UiKit.Stretched(canvas, "UISettlementDialogs");
        var coin = BuildCoinDialog(holder);
        var plain = BuildPlainDialog(holder);
        coin.SetActive(false);
        plain.SetActive(false);
        return [coin, plain];
    }

    private static SceneObject BuildCoinDialog(SceneObject holder)
    {
        var dialog = UiKit.Stretched(holder, "UISettleNotUnlock");
        var card = Card(dialog, "ui/settle-reward");

        // A coin turning on the card's top edge, like a medal.
        var medal = UiKit.Picture(card, "Coin", "ui/coin-large", new Vector2(0f, 510f));
        medal.Owner.AddComponent<Spinner>();

        var ui = dialog.AddComponent<CoinsDialog>();
        (ui.Light, ui.Picture) = Picture(dialog);
        ui.RewardText = UiKit.Label(dialog, "moneyText", "", 60f, Strip + new Vector2(40f, 4f), new Vector2(180f, 84f));

        // The video button's label sits right of its film badge.
        ui.VideoButton = UiKit.SpriteButton(dialog, "btn_GetDoubleAward", "ui/btn-video", CardCentre + new Vector2(0f, -290f));
        UiKit.Label(ui.VideoButton.Owner, "Text", Captions.ClaimFiveTimes, 52f, new Vector2(55f, 10f), new Vector2(340f, 105f), UiKit.OnButton);
        ui.TakeButton = UiKit.SpriteButton(dialog, "btn_GetAward", "ui/btn-primary", CardCentre + new Vector2(0f, -445f), Captions.Claim, 56f);
        // No close control: Esc leaves the way that asks for no video, as Enter does.
        ScreenKeys.On(dialog, ui.TakeButton, ui.TakeButton);
        return dialog;
    }

    private static SceneObject BuildPlainDialog(SceneObject holder)
    {
        var dialog = UiKit.Stretched(holder, "UISettleUnlock");
        Card(dialog, "ui/settle-plain");
        var ui = dialog.AddComponent<PlainWinDialog>();
        (ui.Light, ui.Picture) = Picture(dialog);
        ui.ContinueButton = UiKit.SpriteButton(dialog, "btn_SelectLevel", "ui/btn-primary", CardCentre + new Vector2(0f, -330f), Captions.Continue, 56f);
        ScreenKeys.On(dialog, ui.ContinueButton, ui.ContinueButton);
        return dialog;
    }

    /// <summary>The dark backdrop, which keeps presses off the level and the HUD, and the card.</summary>
    private static SceneObject Card(SceneObject dialog, string sprite)
    {
        var mask = UiKit.Fill(dialog, "Mask", Color.White);
        mask.Sprite = dialog.Scene.Engine.Resources.LoadSprite("ui/mask-dark");
        return UiKit.Picture(dialog, "Card", sprite, CardCentre, catchesPointer: true).Owner;
    }

    /// <summary>The light over the card and the picture over the light, both on the card's window; the picture's sprite comes when the dialog opens.</summary>
    private static (Image Light, Image Icon) Picture(SceneObject dialog)
    {
        var light = UiKit.Picture(dialog, "LightingImage", "ui/light-burst", Window);
        light.Transform.LocalScale = new Vector3(LightScale);
        var icon = UiKit.Node(dialog, "icon", Window, new Vector2(360f, 360f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        return (light, icon);
    }
}
