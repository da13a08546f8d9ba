using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>The special level offered between normal levels, played from a fresh record through the real buttons.</summary>
[Collection(GameCollection.Name)]
public sealed class OfferTests
{
    private static void WinAndTakeTheCoins(PlayRun play)
    {
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(2.5f);
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1f);
    }

    private static UISpecialDialog? OpenOffer() =>
        UIManager.Instance.SpecialLevelDialogs.dialogs.Select(d => d.GetComponent<UISpecialDialog>()!).SingleOrDefault(d => d.Owner.ActiveSelf);

    /// <summary>A fresh player after two wins, with the third normal level loaded and the offer open.</summary>
    private static PlayRun Offered(HostKind host)
    {
        var play = new PlayRun(storedRecord: null, host: host);
        WinAndTakeTheCoins(play);
        Assert.Null(OpenOffer());
        WinAndTakeTheCoins(play);
        return play;
    }

    [Fact]
    public void TwoWinsOpenAnOfferOfTheFirstRecordAndDecliningMovesThePointerOn()
    {
        using var play = Offered(HostKind.Detached);
        var offer = OpenOffer();

        Assert.NotNull(offer);
        Assert.Equal(3, SpecialLevelController.LevelAdd);
        Assert.Same(Game.specialLevelController.LoadSpecialLevelImg(3), offer.Icon.Sprite);
        Assert.True(SpecialLevelController.IsSpecialLevel);

        play.Click(offer.Owner.Name + "/Buttons/btn_Play");
        Assert.Equal("Video", play.Events()[^1]);
        play.Seconds(4f);
        Assert.True(offer.Owner.ActiveSelf);

        play.Click(offer.Owner.Name + "/Buttons/btn_Close");
        Assert.False(offer.Owner.ActiveSelf);
        Assert.Equal((0, 0, 1), (SpecialLevelController.LevelAdd, Game.userData.LevelAdd, Game.specialLevelController.currentSpecialLevel));
        Assert.False(SpecialLevelController.IsSpecialLevel);

        // The third normal level goes on as usual.
        Assert.Equal(2, Game.model.level);
        Assert.Equal("关卡 3", UIManager.Instance.mainUI.levelText.Value);
        play.Fold(LevelSolver.FirstAcceptedOrder(play.Control)![0]);
        Assert.Single(play.Control.cutOrder);
    }

    [Fact]
    public void AnAcceptedOfferPlaysTheSpecialLevelWhoseFirstWinPaysAndLeadsBackToTheNormalLevel()
    {
        using var play = Offered(HostKind.Desktop);
        var offer = OpenOffer()!;
        var third = play.Control.currentPaperData;

        play.Click(offer.Owner.Name + "/Buttons/btn_Play");
        Assert.True(play.Logged(UISpecialDialog.StartLine));
        play.Seconds(4f);

        Assert.False(offer.Owner.ActiveSelf);
        Assert.Same(play.Control.paperData.data[3], play.Control.currentPaperData);
        Assert.Equal("特殊关卡", UIManager.Instance.mainUI.levelText.Value);
        Assert.Equal((0, 0, 1), (SpecialLevelController.LevelAdd, SpecialLevelController.TempCurrentLevelID, SpecialLevelController.SpeLevelDis[0]._isUnlock));

        var money = Game.userData.money;
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(2.5f);
        Assert.True(play.Shown("UISettleNotUnlock"));
        Assert.Equal(1, SpecialLevelController.SpeLevelDis[0]._isGame);
        Assert.Equal(2, Game.model.level);
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1f);

        Assert.Equal(money + 30, Game.userData.money);
        Assert.Same(third, play.Control.currentPaperData);
        Assert.Equal(2, Game.model.level);
        Assert.Equal("关卡 3", UIManager.Instance.mainUI.levelText.Value);
        Assert.Null(OpenOffer());

        // Accepting and winning moved the pointer twice.
        Assert.Equal(2, Game.specialLevelController.currentSpecialLevel);
    }

    [Fact]
    public void SuccessiveOffersPickAmongAllThreeDialogs()
    {
        using var play = new PlayRun();
        var seen = new HashSet<string>();
        for (var i = 0; i < 40 && seen.Count < 3; i++)
        {
            Game.specialLevelController.ShowSpecialLevel();
            var offer = OpenOffer()!;
            seen.Add(offer.Owner.Name);
            play.Click(offer.Owner.Name + "/Buttons/btn_Close");
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void WithoutRecordsNoOfferIsMadeAndOneLineSaysSo()
    {
        using var play = new PlayRun();
        SpecialLevelController.SpeLevelDis.Clear();

        Game.specialLevelController.ShowSpecialLevel();

        Assert.Null(OpenOffer());
        Assert.Single(play.Run.Lines(), l => l.Contains("no special level is offered", StringComparison.Ordinal));
    }
}
