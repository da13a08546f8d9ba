using Crease.Platform;

namespace Crease.Game.Services;

/// <summary>
/// The desktop's stand-in for the host platform: rewarded videos play as a short simulated video
/// on the scene's overlay, and a share writes the screen into the player's data folder.
/// Interstitials and recording behave exactly as with no host.
/// </summary>
public sealed class DesktopHostService(Engine engine) : IHostService
{
    public const string BusyLine = "视频广告正在播放，本次请求不播放";

    /// <summary>Error code reported when the scene has no overlay to play a video on.</summary>
    public const int NoOverlayError = 1;

    private readonly DetachedHostService detached = new(engine.Log);

    public void Init() => detached.Init();

    /// <summary>A video can play while the scene has its overlay and no video runs on it.</summary>
    public bool HasVideoAd => engine.Scene.FindFirstComponent<VideoAdPlayer>() is { IsPlaying: false };

    public void ShowInterAd(string adUnitId, bool useTime) => detached.ShowInterAd(adUnitId, useTime);

    /// <summary>
    /// Plays a video whose reward runs only from the adapter's close with a complete watch. A request
    /// while a video runs is ignored with one line: the overlay blocks every button meanwhile, so
    /// such a request can only come from code, and queueing it would show a second video unasked.
    /// </summary>
    public void ShowVideoAd(string adUnitId, HostBridge.CompletedCallback onWatched)
    {
        // No caller has a failure action, and the adapter logs the error itself.
        var adapter = new VideoAdCallbacks(engine.Log, static (_, _) => { }, complete =>
        {
            if (complete)
            {
                onWatched();
            }
        });

        var player = engine.Scene.FindFirstComponent<VideoAdPlayer>();
        if (player is null)
        {
            adapter.OnError(NoOverlayError, "the scene has no video overlay");
            return;
        }

        if (!player.Play(adapter))
        {
            engine.Log.Warning(BusyLine);
        }
    }

    public void StartRecord() => detached.StartRecord();

    public void EndRecord() => detached.EndRecord();

    /// <summary>Shares at the end of the current frame, from a component made on first use.</summary>
    public void Share(Action<string> onShared, Action onFailed)
    {
        var share = engine.Scene.FindFirstComponent<ScreenShare>()
            ?? engine.Scene.CreateObject(nameof(ScreenShare)).AddComponent<ScreenShare>();
        share.Share(onShared, onFailed);
    }
}
