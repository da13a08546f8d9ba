using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The popup announcing an earned background: dark mask, turning rays, the thumbnail, a title ribbon and the claim bar.</summary>
public static class BackgroundPopupBuilder
{
    private static readonly Vector2 PictureCentre = new(0f, 140f);

    public static void Build(SceneObject screen, BackgroundPopup ui)
    {
        var popup = UiKit.Stretched(screen, "BGGetUI");
        ui.Window = popup;
        ui.Mask = UiKit.Fill(popup, "BGGetMask", Color.White);
        ui.Mask.Sprite = screen.Scene.Engine.Resources.LoadSprite("ui/mask-dark");
        ui.Rays = UiKit.Picture(popup, "BGSunImage", "ui/sun-rays", PictureCentre);
        ui.Thumbnail = UiKit.Picture(popup, "BGGetImage", "ui/thumb-question", PictureCentre);

        var top = UiKit.Picture(popup, "BGGetTop", "ui/ribbon", new Vector2(0f, 640f));
        UiKit.Label(top.Owner, "Text", Captions.NewBackground, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);
        ui.TopBar = top.Transform;

        var bottom = UiKit.Node(popup, "BGGetBottom", new Vector2(0f, -520f), new Vector2(640f, 460f));
        ui.BottomBar = bottom.Transform;
        UiKit.Label(bottom, "Caption", Captions.ClaimBackground, 46f, new Vector2(0f, 170f), new Vector2(640f, 80f), UiKit.OnButton);
        var claim = UiKit.SpriteButton(bottom, "btn_GetBG", "ui/btn-video", new Vector2(0f, 20f));
        // The film badge fills the left end of the face, so the caption sits to its right.
        UiKit.Label(claim.Owner, "Text", Captions.Claim, 56f, new Vector2(50f, 10f), new Vector2(340f, 100f), UiKit.OnButton);
        claim.OnClick.AddListener(ui.AskToClaim);
        var later = UiKit.SpriteButton(bottom, "btn_CloseBG", "ui/btn-secondary-small", new Vector2(0f, -150f), Captions.ClaimLater, 44f);
        later.OnClick.AddListener(ui.Close);
        ScreenKeys.On(popup, later, claim);
        popup.SetActive(false);
    }
}
