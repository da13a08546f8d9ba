using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The coin offer of the home screen's +: a small card over a dim, as the quit question is.</summary>
public static class CoinOfferBuilder
{
    /// <summary>The object name scripts address the offer by.</summary>
    public const string ObjectName = "UICoinOffer";

    /// <summary>Builds the offer, hidden; its coin dialog is set once the settlements exist.</summary>
    public static CoinOfferDialog Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, ObjectName);
        UiKit.Fill(screen, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.45f));
        // The card is centred, so its parts sit on the dialog itself: direct children, as scripts address them.
        UiKit.Picture(screen, "Card", "ui/panel-small", Vector2.Zero, catchesPointer: true);
        UiKit.Label(screen, "Title", Captions.CoinOfferTitle, 60f, new Vector2(0f, 130f), new Vector2(620f, 100f));
        UiKit.Picture(screen, "Coin", "ui/coin", new Vector2(-70f, 20f));
        var dialog = screen.AddComponent<CoinOfferDialog>();
        dialog.AmountText = UiKit.Label(screen, "Amount", "", 64f, new Vector2(70f, 22f), new Vector2(180f, 90f), alignment: TextAnchor.MiddleLeft);

        dialog.WatchButton = UiKit.SpriteButton(screen, "btn_Watch", "ui/btn-video-small", new Vector2(170f, -130f));
        // The label sits right of the button's film badge.
        UiKit.Label(dialog.WatchButton.Owner, "Text", Captions.Watch, 48f, new Vector2(34f, 8f), new Vector2(200f, 78f), UiKit.OnButton);
        dialog.CancelButton = UiKit.SpriteButton(screen, "btn_Cancel", "ui/btn-secondary-small", new Vector2(-170f, -130f), Captions.Cancel, 48f);
        ScreenKeys.On(screen, dialog.CancelButton, dialog.WatchButton);
        screen.SetActive(false);
        return dialog;
    }
}
