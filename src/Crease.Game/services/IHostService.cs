namespace Crease.Game.Services;

/// <summary>
/// What the host platform offers the game. A rewarded video must run its reward once, and only
/// after the video counts as watched; an interstitial must not block the caller; a share runs
/// its success callback only after a successful share, with where the picture went, and its
/// failure callback only after a failed one.
/// </summary>
public interface IHostService
{
    void Init();

    void ShowInterAd(string adUnitId, bool useTime);

    /// <summary>Whether a rewarded video can be shown now; a caller that offers one says so when it cannot.</summary>
    bool HasVideoAd { get; }

    void ShowVideoAd(string adUnitId, HostBridge.CompletedCallback onWatched);

    void StartRecord();

    void EndRecord();

    void Share(Action<string> onShared, Action onFailed);
}
