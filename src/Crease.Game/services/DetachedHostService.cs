using Crease.Platform.Logging;

namespace Crease.Game.Services;

/// <summary>No host platform: no video is ever available, nothing is shown and nothing is called back; recording and sharing write a warning.</summary>
public sealed class DetachedHostService(DebugLog log) : IHostService
{
    public void Init()
    {
    }

    public void ShowInterAd(string adUnitId, bool useTime)
    {
    }

    public bool HasVideoAd => false;

    public void ShowVideoAd(string adUnitId, HostBridge.CompletedCallback onWatched)
    {
    }

    public void StartRecord() => log.Warning("开始录屏");

    public void EndRecord() => log.Warning("停止录屏");

    public void Share(Action<string> onShared, Action onFailed) => log.Warning("开始确认登录");
}
