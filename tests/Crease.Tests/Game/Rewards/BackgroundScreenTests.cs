using System.Numerics;
using System.Text.Json;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class BackgroundScreenTests
{
    // Above the panel, which rises from the bottom edge: a tap here lands on the transparent catcher.
    private static readonly Vector2 OffPanel = new(0f, 7f);

    private static BGUI Screen => UIManager.Instance.bgUI;

    [Fact]
    public void EarningBackgroundOneShowsThePopupAndTheVictoryGoesOnOnceItIsClosed()
    {
        // Two wins short, so the special-level offer after the third win of the run stays out of the way.
        var needed = BGData.Load(new ResourceStore(ResourceStore.DefaultRoot)).data[1].unlockNum;
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":" + (needed - 2) + "}");
        Solve(play);
        Assert.False(Screen.BGGetUI.ActiveSelf);
        Assert.Equal(needed - 1, Game.userData.currentBGLock);
        UIManager.Instance.mainUI.OnNextLevelButtonPressed();
        play.Seconds(1f);

        Solve(play);
        Assert.True(Screen.BGGetUI.ActiveInHierarchy);
        Assert.Equal([2, 1, 0, 0, 0], Game.userData.BGLockStatus);
        Assert.Equal(1, Screen.currentLockNum);
        Assert.Same(Screen.bgData.data[1].icon, Screen.BGGetImage.Sprite);
        var coinDialog = UIManager.Instance.SettlementDialogs[0];
        Assert.False(coinDialog.ActiveSelf);

        // The detached host never completes the video: the claim is reported and nothing changes.
        var videos = Videos(play);
        play.Click("BGGetBottom/btn_GetBG");
        Assert.Equal(videos + 1, Videos(play));
        Assert.True(Screen.BGGetUI.ActiveSelf);
        var turned = Screen.BGSunImage.Transform.Rotation;
        play.Seconds(0.5f);
        Assert.NotEqual(turned, Screen.BGSunImage.Transform.Rotation);

        play.Click("BGGetBottom/btn_CloseBG");
        play.Seconds(1f);
        Assert.False(Screen.BGGetUI.ActiveSelf);
        Assert.True(coinDialog.ActiveSelf);
        Assert.Equal([2, 1, 0, 0, 0], Game.userData.BGLockStatus);
        var badge = Assert.Single(Screen.newRemindBadges);
        Assert.Same(Screen.BGButtons[1].Owner, badge.Parent);
        Assert.True(UIManager.Instance.mainUI.exclamatoryMark.ActiveSelf);
        var resting = Screen.BGSunImage.Transform.Rotation;
        play.Seconds(0.5f);
        Assert.Equal(resting, Screen.BGSunImage.Transform.Rotation);
    }

    [Fact]
    public void ClaimingFromThePopupShowsTheBackgroundEverywhereButKeepsTheSelection()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":3}");
        Solve(play);
        Assert.True(Screen.BGGetUI.ActiveSelf);

        Screen.GetBG();
        play.Seconds(1f);

        var claimed = Screen.bgData.data[1].BG;
        Assert.Equal([2, 2, 0, 0, 0], Game.userData.BGLockStatus);
        Assert.Equal(0, Game.userData.currentSelectBG);
        Assert.Same(claimed, Screen.BGInScene.Sprite);
        Assert.Same(claimed, Screen.MainBg.Sprite);
        Assert.Same(claimed, Screen.BGUIbg.Sprite);
        Assert.Same(Screen.BGButtons[1].Owner, Screen.SelectedRing.Owner.Parent);
        Assert.Empty(Screen.newRemindBadges);
        Assert.False(UIManager.Instance.mainUI.exclamatoryMark.ActiveSelf);
        Assert.True(UIManager.Instance.SettlementDialogs[0].ActiveSelf);
        Assert.Contains("\"BGLockStatus\":[2,2,0,0,0]", play.Engine.Prefs.GetString(Game.DataName));
    }

    [Fact]
    public void ASelectionFromHomeSurvivesARestartWhileAClaimOnlyShowsUntilThen()
    {
        string stored;
        using (var first = AtHome("{\"gameLoop\":1,\"BGLockStatus\":[2,2,1,0,0]}"))
        {
            var series = Screen.bgData.data;
            first.Click("UImain/btn_BgUnlock");
            first.Seconds(0.4f);
            Assert.True(Screen.BGUIbg.Owner.ActiveSelf);
            AssertAt(Screen.BGUIDefaultPosition, Screen.BGSelectUI.Transform.Position);

            first.Click("BGSelectUI/BGButton1");
            Assert.Equal(1, Game.userData.currentSelectBG);
            Assert.Contains("\"currentSelectBG\":1", first.Engine.Prefs.GetString(Game.DataName));
            Assert.Same(series[1].BG, Screen.BGUIbg.Sprite);
            Assert.Same(Screen.BGButtons[1].Owner, Screen.SelectedRing.Owner.Parent);

            first.Click("BGSelectUI/BGButton2");
            Assert.Equal(2, Screen.currentButtonNum);
            Screen.lockBGInSelectUI();
            Assert.Same(series[2].BG, Screen.BGInScene.Sprite);
            Assert.Same(series[2].BG, Screen.MainBg.Sprite);
            Assert.Equal(1, Game.userData.currentSelectBG);

            first.Tap(OffPanel);
            first.Seconds(0.4f);
            Assert.True(UIManager.Instance.UI_main.Owner.ActiveSelf);
            Assert.False(Screen.BGUIbg.Owner.ActiveSelf);
            Assert.False(Screen.closeTransparantButton.Owner.ActiveSelf);
            AssertAt(Screen.BGUIDefaultPosition - new Vector3(0f, BGUI.PanelDrop, 0f), Screen.BGSelectUI.Transform.Position);
            stored = first.Engine.Prefs.GetString(Game.DataName);
        }

        using var second = AtHome(stored);
        Assert.Equal([2, 2, 2, 0, 0], Game.userData.BGLockStatus);
        var shown = Screen.BGInScene;
        Assert.Same(Screen.bgData.data[1].BG, shown.Sprite);
        Assert.Same(Screen.bgData.data[1].BG, Screen.MainBg.Sprite);
        Assert.Same(Screen.BGButtons[1].Owner, Screen.SelectedRing.Owner.Parent);
        Assert.Equal(16f, shown.Sprite!.WorldSize.Y * shown.Transform.LossyScale.Y, 3);
    }

    [Fact]
    public void ThePanelOverALevelMarksEarnedBackgroundsIgnoresLockedOnesAndGivesTheLevelBack()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"BGLockStatus\":[2,1,1,0,0]}");
        play.Click("MainUI/btn_Background");
        play.Seconds(0.4f);
        Assert.False(play.Control.isOperational);
        Assert.Equal(2, Screen.newRemindBadges.Count);
        Assert.Same(Screen.BGButtons[1].Owner, Screen.newRemindBadges[0].Parent);
        Assert.Same(Screen.BGButtons[2].Owner, Screen.newRemindBadges[1].Parent);
        Assert.True(UIManager.Instance.mainUI.exclamatoryMark.ActiveSelf);

        var record = play.Engine.Prefs.GetString(Game.DataName);
        var videos = Videos(play);
        play.Click("BGSelectUI/BGButton3");
        Assert.Equal(videos, Videos(play));
        Assert.Equal(record, play.Engine.Prefs.GetString(Game.DataName));

        play.Click("BGSelectUI/BGButton1");
        Assert.Equal(videos + 1, Videos(play));
        Assert.Equal([2, 1, 1, 0, 0], Game.userData.BGLockStatus);
        Assert.Equal(0, Game.userData.currentSelectBG);

        play.Tap(OffPanel);
        play.Seconds(0.4f);
        Assert.True(play.Control.isOperational);
        Assert.True(play.Control.isStartGame);
        Assert.False(UIManager.Instance.UI_main.Owner.ActiveSelf);
        play.Fold(LevelSolver.FirstAcceptedOrder(play.Control)![0]);
        Assert.Single(play.Control.cutOrder);
    }

    [Fact]
    public void ATripThroughThePanelAfterAWinLeavesTheSolvedSheetUntappable()
    {
        using var play = new PlayRun();
        Solve(play);
        Assert.False(play.Control.isOperational);

        play.Click("MainUI/btn_Background");
        play.Seconds(0.4f);
        play.Tap(OffPanel);
        play.Seconds(0.4f);

        // Taps reach the sheet only while this is set.
        Assert.False(play.Control.isOperational);
    }

    [Fact]
    public void TheRealProgramSavesAChoiceMadeByScriptedClicksOnThePanel()
    {
        using var data = new TempFolder();
        var record = "{\"gameLoop\":1,\"BGLockStatus\":[2,2,0,0,0]}";
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = record }, ints = new { }, floats = new { } }));
        const string script = "wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_BgUnlock\nwait 0.4\n"
            + "click BGUI/BGSelectUI/BGButton1\ntap 0 7\nwait 0.4\nclick UImain/btn_StartGame\nquit\n";

        var result = CreaseProcess.Run(script, "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var stored = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings").GetProperty("Data").GetString();
        Assert.Contains("\"currentSelectBG\":1", stored);
    }

    [Theory]
    [InlineData("[2,0,0,0,0]", 2)]
    [InlineData("[2,2,1,0,0]", 4)]
    [InlineData("[2,2,2,2,1]", 5)]
    public void ThumbnailsShowUpToTheBackgroundBeingEarnedAndOnlyClaimedOnesLookPlain(string statuses, int firstQuestion)
    {
        using var play = AtHome("{\"gameLoop\":1,\"BGLockStatus\":" + statuses + "}");
        for (var i = 0; i < Screen.BGButtons.Count; i++)
        {
            var button = Screen.BGButtons[i].Owner;
            var image = button.GetComponent<Crease.Platform.Interface.Image>()!;
            var expected = i < firstQuestion ? Screen.bgData.data[i].icon : Screen.questionMarkSprite;
            Assert.Same(expected, image.Sprite);
            var status = Game.userData.BGLockStatus[i];
            Assert.Equal(status != 2, image.Material == Screen.unlockMaterial);
            Assert.Equal(status == 0, button.FindChild(BGUI.LockName)!.ActiveSelf);
        }
    }

    /// <summary>Launched and past the launcher, with the home screen up.</summary>
    private static PlayRun AtHome(string record)
    {
        var play = new PlayRun(record, startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        return play;
    }

    private static void Solve(PlayRun play)
    {
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(1.5f);
    }

    private static void AssertAt(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"at {actual}, expected {expected}");

    private static int Videos(PlayRun play) => play.Http.Urls.Count(u => Encoded.EventOf(u) == "Video");
}
