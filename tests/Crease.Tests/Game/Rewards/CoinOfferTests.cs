/*
 * Follows the home screen's coin offer from button to payout, on the desktop host, whose videos do
 * finish. The run starts with 40 coins, opens the offer, watches the video and steps frame by
 * frame until the balance changes. Screen and stored record are then checked without running
 * another frame.
 */
using Crease.Game.Core;
using Crease.Game.Rewards;
using Crease.Game.Services;

namespace Crease.Game.Tests;

public sealed class CoinOfferTests
{
    [Fact]
    public void A_watched_video_pays_the_coin_dialogs_base_reward_shows_it_at_once_and_stores_it_that_frame()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"money\":40}", host: HostKind.Desktop, startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        var home = play.Session.Screens.Home;
        // The offer must pay what the settlement dialog pays, so the amount is read from that
        // dialog.
        var reward = play.Session.Screens.Settlements[0].GetComponent<CoinsDialog>()!.BaseReward;
        Assert.Equal(CoinsDialog.DefaultReward, reward);

        play.Click("UImain/btn_Addmoney");
        Assert.True(play.Shown("UICoinOffer"));
        Assert.Equal("+" + reward, home.CoinOffer.AmountText.Value);
        play.Click("UICoinOffer/btn_Watch");
        Assert.False(play.Shown("UICoinOffer"));
        Assert.Equal("Video", play.Events()[^1]);

        // The frame the video ends in pays; its end writes the record.
        while (play.Session.Record.Coins == 40)
        {
            // Bounds the wait. The frame count runs from the start of the engine, so the launcher
            // and home waits use up part of the 600.
            Assert.True(play.Engine.Time.FrameCount < 600, "the video never paid");
            play.Frames(1);
        }

        Assert.Equal(40 + reward, play.Session.Record.Coins);
        Assert.Equal((40 + reward).ToString(), home.CoinsText.Value);
        Assert.Contains("\"money\":" + (40 + reward), play.Engine.Prefs.GetString(PlayerRecord.DataName));
        Assert.True(play.Shown("UImain"));
    }
}
