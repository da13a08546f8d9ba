using Crease.Game.Core;
using System.Globalization;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Interface;

namespace Crease.Game.Rewards;

/// <summary>The coin dialog after a win: the base reward, or five times it after a rewarded video.</summary>
public sealed class CoinsDialog : SettlementDialog
{
    public const int VideoFactor = 5;

    public const int DefaultReward = 30;

    public Button TakeButton = null!;
    public Button VideoButton = null!;
    public Text RewardText = null!;

    /// <summary>The base reward in coins.</summary>
    public int BaseReward = DefaultReward;

    // Paid for this opening: a second press, or a video that completes after the base reward
    // was taken, must not pay again.
    private bool settled;

    /// <summary>Pays the base reward and leads on.</summary>
    public void TakeReward() => Settle(BaseReward);

    /// <summary>Asks for a rewarded video; only its completion pays.</summary>
    public void AskForVideoReward()
    {
        if (settled)
        {
            return;
        }

        Session.Host.ShowVideoAd(OnVideoRewardWatched);
        Session.Tracker.Track("Video", null);
    }

    /// <summary>The video's completion: five times the base reward, instead of it, and lead on.</summary>
    public void OnVideoRewardWatched() => Settle(VideoFactor * BaseReward);

    protected override void Awake()
    {
        TakeButton.OnClick.AddListener(TakeReward);
        VideoButton.OnClick.AddListener(AskForVideoReward);
        RewardText.Value = BaseReward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        settled = false;
        base.OnEnable();
    }

    protected override void SetButtonsInteractable(bool value)
    {
        TakeButton.Interactable = value;
        VideoButton.Interactable = value;
    }

    private void Settle(int coins)
    {
        if (settled)
        {
            return;
        }

        settled = true;
        SetButtonsInteractable(false);
        Session.Record.AddCoins(coins);

        // The next-level sequence closes this dialog through Navigation, which saves the coins.
        if (!Session.Special.StartedFromPicker)
        {
            Session.Screens.Hud.OnNextLevelButtonPressed();
        }
        else
        {
            Session.RequestSave();
            Session.Navigation.OpenPicker();
            Hide();
        }
    }
}
