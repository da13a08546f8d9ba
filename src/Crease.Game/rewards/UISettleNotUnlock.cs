using Crease.Game.Core;
using System.Globalization;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Interface;

namespace Crease.Game.Rewards;

/// <summary>The coin dialog after a win: the base reward, or five times it after a rewarded video.</summary>
public sealed class UISettleNotUnlock : SettlementDialog
{
    public const int VideoFactor = 5;

    public Button btn_GetAward = null!;
    public Button btn_GetDoubleAward = null!;
    public Text moneyText = null!;

    /// <summary>The base reward in coins.</summary>
    public int money = 30;

    // Paid for this opening: a second press, or a video that completes after the base reward
    // was taken, must not pay again.
    private bool settled;

    /// <summary>Pays the base reward and leads on.</summary>
    public void GetAward() => Settle(money);

    /// <summary>Asks for a rewarded video; only its completion pays.</summary>
    public void GetDoubleAward()
    {
        if (settled)
        {
            return;
        }

        Session.Host.ShowVideoAd(OnDoubleAwardWatched);
        Session.Tracker.Track("Video", null);
    }

    /// <summary>The video's completion: five times the base reward, instead of it, and lead on.</summary>
    public void OnDoubleAwardWatched() => Settle(VideoFactor * money);

    protected override void Awake()
    {
        btn_GetAward.OnClick.AddListener(GetAward);
        btn_GetDoubleAward.OnClick.AddListener(GetDoubleAward);
        moneyText.Value = money.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        settled = false;
        base.OnEnable();
    }

    protected override void SetButtonsInteractable(bool value)
    {
        btn_GetAward.Interactable = value;
        btn_GetDoubleAward.Interactable = value;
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
