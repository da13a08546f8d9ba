using Crease.Game.Core;

namespace Crease.Game.Services;

/// <summary>
/// The one seam to the host platform: adverts, screen recording and sharing. Callers pass their
/// reward actions and do not wait; whether anything is shown or rewarded is up to the host
/// service chosen at launch.
/// </summary>
public sealed class HostBridge
{
    /// <summary>A reward action, run only after a rewarded video counts as watched.</summary>
    public delegate void CompletedCallback();

    public readonly string InterAdId;

    public readonly string VideoAdId;

    private readonly IHostService service;

    public HostBridge(GameSettings settings, IHostService service)
    {
        InterAdId = settings.InterAdId;
        VideoAdId = settings.VideoAdId;
        this.service = service;
    }

    public void Init() => service.Init();

    public void ShowInterAd(bool useTime) => service.ShowInterAd(InterAdId, useTime);

    /// <summary>Whether the host can show a rewarded video now.</summary>
    public bool HasVideoAd => service.HasVideoAd;

    public void ShowVideoAd(CompletedCallback callback) => service.ShowVideoAd(VideoAdId, callback);

    public void StartRecord() => service.StartRecord();

    public void EndRecord() => service.EndRecord();

    /// <summary>Shares the screen: <paramref name="onShared"/> hears where the picture went, <paramref name="onFailed"/> that it failed (the log says why).</summary>
    public void Share(Action<string> onShared, Action onFailed) => service.Share(onShared, onFailed);
}
