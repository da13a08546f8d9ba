using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>One offer dialog: the special level's picture, a play button that asks for a rewarded video and a close button.</summary>
public sealed class OfferDialog : GameComponent
{
    public const string StartLine = "特殊关卡回调";

    public Image Icon = null!;

    /// <summary>Run once the player has watched the video: the offer's accept action.</summary>
    public Action? OnAccept;

    /// <summary>Run when the player closes the dialog: the offer's close action.</summary>
    public Action? OnClose;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Side of the box the picture stays inside: the art's 360 × 360 window less its soft edge.</summary>
    public const float IconFit = 330f;

    /// <summary>The picture at its native size; one larger than the window is scaled down as an object.</summary>
    public void SetIcon(Sprite? icon)
    {
        Icon.Sprite = icon;
        Icon.SetNativeSize();
        Icon.ScaleToFit(IconFit);
    }

    public void SetShowAction(Action call) => OnAccept = call;

    public void SetHideAction(Action call) => OnClose = call;

    public void WatchAndPlay()
    {
        Log.Info(StartLine);
        Session.Host.ShowVideoAd(() =>
        {
            OnAccept?.Invoke();
            Hide();
        });
        Session.Tracker.Track("Video", null);
    }

    public void Close()
    {
        OnClose?.Invoke();
        Hide();
    }
}
