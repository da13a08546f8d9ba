namespace Crease.Game.Services;

/// <summary>
/// What the host platform offers the game. A rewarded video must run its reward once, and only
/// after the video counts as watched; an interstitial must not block the caller; a share runs
/// its callback only after a successful share.
/// </summary>
public interface IHostService
{
    void Init();

    void ShowInterAd(string adUnitId, bool useTime);

    void ShowVideoAd(string adUnitId, HostBridge.CompletedCallback onWatched);

    void StartRecord();

    void EndRecord();

    void Share(Action onShared);
}
