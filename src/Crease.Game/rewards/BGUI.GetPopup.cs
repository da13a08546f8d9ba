using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Tweens;

namespace Crease.Game.Rewards;

/// <summary>The popup that announces a background just earned and offers to claim it with a video.</summary>
public sealed partial class BGUI
{
    /// <summary>How far the top bar starts above, and the bottom bar below, where they rest, in world units.</summary>
    public const float TopRise = 5f;
    public const float BottomDrop = 8f;

    public SceneObject BGGetUI = null!;

    public Image BGGetMask = null!;

    public Transform BGGetTop = null!;

    public Transform BGGetBottom = null!;

    public Image BGGetImage = null!;

    public Image BGSunImage = null!;

    /// <summary>The background offered in the popup.</summary>
    public int currentLockNum;

    private Vector3 topRest;
    private Vector3 bottomRest;
    private Color maskColor;

    /// <summary>Opens the popup for the latest earned background; closing it sets <c>LevelHud.BackgroundPopupClosed</c>.</summary>
    public void ShowGetBGUI()
    {
        currentLockNum = Session.Record.LatestEarnedBackground();

        BGGetTop.Position = topRest + new Vector3(0f, TopRise, 0f);
        Engine.Tweens.Move(BGGetTop, topRest, 0.4f).SetEase(Ease.OutBack);
        BGGetBottom.Position = bottomRest - new Vector3(0f, BottomDrop, 0f);
        Engine.Tweens.Move(BGGetBottom, bottomRest, 0.4f).SetEase(Ease.OutBack);

        BGGetImage.Sprite = bgData.data[currentLockNum].icon;
        BGGetImage.SetNativeSize();
        BGGetImage.Transform.LocalScale = Vector3.Zero;
        Engine.Tweens.Scale(BGGetImage.Transform, 1f, 0.5f).SetEase(Ease.OutBack);

        BGGetMask.Color = new Color(maskColor.R, maskColor.G, maskColor.B, 0f);
        Engine.Tweens.Color(BGGetMask, maskColor, 0.3f);
        BGGetUI.SetActive(true);
    }

    /// <summary>The popup's claim: asks for the video whose completion claims the background.</summary>
    public void OnBGGetButtonPressed()
    {
        Session.Host.ShowVideoAd(GetBG);
        Session.Tracker.Track("Video", null);
    }

    /// <summary>The popup's video was watched: closes it, claims and shows the background; the stored selection stays.</summary>
    public void GetBG()
    {
        CloseGetBGUI();
        Session.Record.SetBackgroundStatus(currentLockNum, 2);
        ShowBackground(currentLockNum);
        PlaceRing(currentLockNum);
        AdjustBGImage();
        Session.RequestSave();
    }

    /// <summary>Closes without claiming: the background stays earned, with its badge, for the panel.</summary>
    public void OnBGCloseButtonPressed() => CloseGetBGUI();

    /// <summary>Hides the popup and lets the victory presentation go on.</summary>
    public void CloseGetBGUI()
    {
        AdjustBGImage();
        BGGetUI.SetActive(false);
        Session.Screens.Hud.BackgroundPopupClosed = true;
    }

    private void RecordPopupRest()
    {
        topRest = BGGetTop.Position;
        bottomRest = BGGetBottom.Position;
        maskColor = BGGetMask.Color;
    }
}
