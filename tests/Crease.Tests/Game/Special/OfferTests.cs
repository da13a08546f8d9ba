/*
 * Plays normal levels to a win until the special-level offer opens, then follows what declining or
 * accepting it does to the counters, the records and the loaded level. Offered is the common
 * start: it wins twice and leaves the dialog open, and OpenOffer finds the active dialog. The host
 * kind decides the outcome of the play button, since a detached host never rewards the video and a
 * desktop host does. The last two tests call Offer directly, without winning first.
 */
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>The special level offered between normal levels, played from a fresh record through the real buttons.</summary>
public sealed class OfferTests
{
    private static void WinAndTakeTheCoins(PlayRun play)
    {
        // The order is worked out once, before the first fold changes the board. A level without a
        // solution gives null and ends the test with an exception.
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        // The settle dialog needs this time to appear before its button can be clicked; the second
        // after the click lets the next level load.
        play.Seconds(2.5f);
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1f);
    }

    /// <summary>
    /// The dialogs exist while closed, so the active one is the open one. SingleOrDefault gives
    /// null when none is open and throws if two are, so callers also check that offers do not
    /// overlap.
    /// </summary>
    private static OfferDialog? OpenOffer(PlayRun play) =>
        play.Session.Screens.OfferDialogs.Dialogs.Select(d => d.GetComponent<OfferDialog>()!).SingleOrDefault(d => d.Owner.ActiveSelf);

    /// <summary>A fresh player after two wins, with the third normal level loaded and the offer open.</summary>
    private static PlayRun Offered(HostKind host)
    {
        var play = new PlayRun(storedRecord: null, host: host);
        WinAndTakeTheCoins(play);
        // One win is not enough for an offer; it must come with the second.
        Assert.Null(OpenOffer(play));
        WinAndTakeTheCoins(play);
        return play;
    }

    [Fact]
    public void TwoWinsOpenAnOfferOfTheFirstRecordAndDecliningMovesThePointerOn()
    {
        using var play = Offered(HostKind.Detached);
        var offer = OpenOffer(play);

        Assert.NotNull(offer);
        Assert.Equal(3, play.Session.Special.WinsSinceOffer);
        Assert.Same(play.Session.SpecialLevels.LoadSpecialLevelImg(3), offer.Icon.Sprite);
        // The flag is already set while the offer is merely open, and declining has to clear it
        // again.
        Assert.True(play.Session.Special.InSpecialLevel);

        play.Click(offer.Owner.Name + "/Buttons/btn_Play");
        Assert.Equal("Video", play.Events()[^1]);
        // Long enough for a video to end: the request was recorded, but without a reward the
        // dialog has to stay open.
        play.Seconds(4f);
        Assert.True(offer.Owner.ActiveSelf);

        play.Click(offer.Owner.Name + "/Buttons/btn_Close");
        Assert.False(offer.Owner.ActiveSelf);
        // Declining clears both the live counter and the saved one, and moves the pointer from
        // record 0 to record 1.
        Assert.Equal((0, 0, 1), (play.Session.Special.WinsSinceOffer, play.Session.Record.WinsSinceOffer, play.Session.SpecialLevels.Offers.NextKey));
        Assert.False(play.Session.Special.InSpecialLevel);

        // The third normal level goes on as usual.
        Assert.Equal(2, play.Session.Record.Level);
        Assert.Equal("关卡 3", play.Session.Screens.Hud.CaptionText.Value);
        // A fold that lands in the history shows that the board takes input again after the dialog
        // closed.
        play.Fold(LevelSolver.FirstAcceptedOrder(play.Control)![0]);
        Assert.Single(play.Control.Board.History);
    }

    [Fact]
    public void AnAcceptedOfferPlaysTheSpecialLevelWhoseFirstWinPaysAndLeadsBackToTheNormalLevel()
    {
        using var play = Offered(HostKind.Desktop);
        var offer = OpenOffer(play)!;
        // Kept to check by reference that the same normal level is back after the special one.
        var third = play.Control.Board.Level;

        play.Click(offer.Owner.Name + "/Buttons/btn_Play");
        Assert.True(play.Logged(OfferDialog.StartLine));
        play.Seconds(4f);

        Assert.False(offer.Owner.ActiveSelf);
        Assert.Same(play.Control.Catalogue.Levels[3], play.Control.Board.Level);
        Assert.Equal("特殊关卡", play.Session.Screens.Hud.CaptionText.Value);
        Assert.Equal((0, 0, 1), (play.Session.Special.WinsSinceOffer, play.Session.Special.PlayingKey, play.Session.Special.Records[0].UnlockedFlag));

        // Read after the level was unlocked, so the 30 coins checked below come from the win
        // alone.
        var money = play.Session.Record.Coins;
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(2.5f);
        Assert.True(play.Shown("UISettleNotUnlock"));
        Assert.Equal(1, play.Session.Special.Records[0].CompletedFlag);
        // Winning the special level must not advance the normal progress, which stays at 2.
        Assert.Equal(2, play.Session.Record.Level);
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1f);

        Assert.Equal(money + 30, play.Session.Record.Coins);
        Assert.Same(third, play.Control.Board.Level);
        Assert.Equal(2, play.Session.Record.Level);
        Assert.Equal("关卡 3", play.Session.Screens.Hud.CaptionText.Value);
        Assert.Null(OpenOffer(play));

        // Accepting and winning moved the pointer twice.
        Assert.Equal(2, play.Session.SpecialLevels.Offers.NextKey);
    }

    [Fact]
    public void SuccessiveOffersPickAmongAllThreeDialogs()
    {
        using var play = new PlayRun();
        var seen = new HashSet<string>();
        // Stops as soon as three names were seen; the cap of 40 makes a choice that never varies
        // fail instead of looping forever.
        for (var i = 0; i < 40 && seen.Count < 3; i++)
        {
            play.Session.SpecialLevels.Offers.Offer();
            var offer = OpenOffer(play)!;
            seen.Add(offer.Owner.Name);
            // Each offer is closed before the next one, because OpenOffer throws when two dialogs
            // are active.
            play.Click(offer.Owner.Name + "/Buttons/btn_Close");
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void WithoutRecordsNoOfferIsMadeAndOneLineSaysSo()
    {
        using var play = new PlayRun();
        play.Session.Special.Records.Clear();

        play.Session.SpecialLevels.Offers.Offer();

        Assert.Null(OpenOffer(play));
        Assert.Single(play.Run.Lines(), l => l.Contains("no special level is offered", StringComparison.Ordinal));
    }
}
