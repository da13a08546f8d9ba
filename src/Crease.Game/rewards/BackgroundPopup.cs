using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Tweens;

namespace Crease.Game.Rewards;

/// <summary>The popup that announces a background just earned and offers to claim it with a video.</summary>
public sealed class BackgroundPopup : GameComponent
{
    /// <summary>How far the top bar starts above, and the bottom bar below, where they rest, in world units.</summary>
    public const float TopRise = 5f;
    public const float BottomDrop = 8f;

    public const float BarsSlideSeconds = 0.4f;
    public const float ThumbnailGrowSeconds = 0.5f;
    public const float MaskFadeSeconds = 0.3f;

    /// <summary>The card's scale as it starts to pop up.</summary>
    public const float CardStartScale = 0.85f;

    /// <summary>The rays turn half a turn in this many seconds, forever.</summary>
    public const float RaysHalfTurnSeconds = 10f;

    // A loop count the tweens take as "for ever".
    private const int Forever = -1;

    public BackgroundScreen Screen = null!;

    public SceneObject Window = null!;

    public Image Mask = null!;

    /// <summary>The opaque card the popup's content sits on; it pops up as the bars slide in.</summary>
    public Transform Card = null!;

    public Transform TopBar = null!;

    public Transform BottomBar = null!;

    public Image Thumbnail = null!;

    public Image Rays = null!;

    /// <summary>The background offered in the popup.</summary>
    public int Offered;

    private Vector3 topRest;
    private Vector3 bottomRest;
    private Color maskColor;

    /// <summary>Opens the popup for the latest earned background; closing it sets <c>LevelHud.BackgroundPopupClosed</c>.</summary>
    public void Show()
    {
        Offered = Session.Record.LatestEarnedBackground();

        TopBar.Position = topRest + new Vector3(0f, TopRise, 0f);
        Engine.Tweens.Move(TopBar, topRest, BarsSlideSeconds).SetEase(Ease.OutBack);
        BottomBar.Position = bottomRest - new Vector3(0f, BottomDrop, 0f);
        Engine.Tweens.Move(BottomBar, bottomRest, BarsSlideSeconds).SetEase(Ease.OutBack);

        Card.LocalScale = new Vector3(CardStartScale, CardStartScale, 1f);
        Engine.Tweens.Scale(Card, 1f, BarsSlideSeconds).SetEase(Ease.OutBack);

        Thumbnail.Sprite = Screen.Catalogue.Entries[Offered].Thumbnail;
        Thumbnail.SetNativeSize();
        Thumbnail.Transform.LocalScale = Vector3.Zero;
        Engine.Tweens.Scale(Thumbnail.Transform, 1f, ThumbnailGrowSeconds).SetEase(Ease.OutBack);

        Mask.Color = new Color(maskColor.R, maskColor.G, maskColor.B, 0f);
        Engine.Tweens.Color(Mask, maskColor, MaskFadeSeconds);
        Window.SetActive(true);
    }

    /// <summary>The popup's claim: asks for the video whose completion claims the background.</summary>
    public void AskToClaim()
    {
        Session.Host.ShowVideoAd(Claim);
        Session.Tracker.Track("Video", null);
    }

    /// <summary>The popup's video was watched: closes it, claims, selects and shows the background.</summary>
    public void Claim()
    {
        Close();
        Screen.Claim(Offered);
    }

    /// <summary>Hides the popup and lets the victory presentation go on; an unclaimed background stays earned, with its badge, for the panel.</summary>
    public void Close()
    {
        Screen.RefreshButtons();
        Window.SetActive(false);
        Session.Screens.Hud.BackgroundPopupClosed = true;
    }

    protected override void Start()
    {
        Engine.Tweens.Rotate(Rays.Transform, new Vector3(0f, 0f, 180f), RaysHalfTurnSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(Forever, LoopType.Restart)
            .SetLink(Rays.Owner);
        topRest = TopBar.Position;
        bottomRest = BottomBar.Position;
        maskColor = Mask.Color;
        Window.SetActive(false);
    }
}
