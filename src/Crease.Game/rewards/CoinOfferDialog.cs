using System.Globalization;
using Crease.Game.Core;
using Crease.Platform.Interface;

namespace Crease.Game.Rewards;

/// <summary>
/// The offer behind the + beside the coin balance: the coin dialog's base reward for a rewarded
/// video, paid only when the video is watched to the end. The balance on the home screen shows
/// the coins at once; the record is written at the end of that frame.
/// </summary>
public sealed class CoinOfferDialog : GameComponent
{
    public const string PaidLine = "看视频领取金币：";

    public Button WatchButton = null!;
    public Button CancelButton = null!;
    public Text AmountText = null!;

    /// <summary>The coin dialog after a win; a watched video pays its base reward.</summary>
    public CoinsDialog Settlement = null!;

    /// <summary>What a watched video pays.</summary>
    public int Reward => Settlement.BaseReward;

    public void Show()
    {
        AmountText.Value = "+" + Reward.ToString(CultureInfo.InvariantCulture);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>"观看": the offer gives way to the video, whose completion pays.</summary>
    public void Watch()
    {
        Hide();
        Session.Host.ShowVideoAd(OnVideoWatched);
        Session.Tracker.Track("Video", null);
    }

    /// <summary>The video was watched to the end: the reward is added and shown.</summary>
    public void OnVideoWatched()
    {
        Session.Record.AddCoins(Reward);
        Session.Screens.Home.ShowCoins();
        Log.Info(PaidLine + Reward.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Awake()
    {
        WatchButton.OnClick.AddListener(Watch);
        CancelButton.OnClick.AddListener(Hide);
    }
}
