using Crease.Platform.Logging;

namespace Crease.Game.Services;

/// <summary>
/// Turns the host's rewarded-video notifications into an error and a close callback. A video
/// counts as watched when the watched time reaches the effective time; only then may a reward run.
/// </summary>
public sealed class VideoAdCallbacks
{
    public delegate void ErrorHandler(int errCode, string errMsg);

    public delegate void CloseHandler(bool isComplete);

    public ErrorHandler? Errored;

    public CloseHandler? Closed;

    private readonly DebugLog log;

    public VideoAdCallbacks(DebugLog log, ErrorHandler onError, CloseHandler onClose)
    {
        this.log = log;
        Errored += onError;
        Closed += onClose;
    }

    public void OnVideoClose(int watchedTime, int effectiveTime, int duration)
    {
        var complete = watchedTime >= effectiveTime;
        Closed?.Invoke(complete);
        log.Warning("激励视频已关闭，看完：" + (complete ? "True" : "False"));
    }

    public void OnError(int errCode, string errorMessage)
    {
        Errored?.Invoke(errCode, errorMessage);
        log.Warning($"广告出错：{errCode} {errorMessage}");
    }

    public void OnVideoLoaded() => log.Warning("广告已加载");

    public void OnVideoShow() => log.Warning("广告开始播放");
}
