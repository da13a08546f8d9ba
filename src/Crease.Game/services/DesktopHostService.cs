using Crease.Platform.Logging;

namespace Crease.Game.Services;

/// <summary>
/// The desktop's stand-in for the host platform. Its simulated adverts are not built yet: the
/// video is not simulated, so for now every operation behaves exactly as the detached host.
/// </summary>
public sealed class DesktopHostService(DebugLog log) : IHostService
{
    private readonly DetachedHostService detached = new(log);

    public void Init() => detached.Init();

    public void ShowInterAd(string adUnitId, bool useTime) => detached.ShowInterAd(adUnitId, useTime);

    public void ShowVideoAd(string adUnitId, HostBridge.CompletedCallback onWatched) => detached.ShowVideoAd(adUnitId, onWatched);

    public void StartRecord() => detached.StartRecord();

    public void EndRecord() => detached.EndRecord();

    public void Share(Action onShared) => detached.Share(onShared);
}
