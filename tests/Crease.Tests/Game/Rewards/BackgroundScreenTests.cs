/*
 * Follows a background from earned to claimed to selected, through the victory popup, the panel
 * and a restart. A status of 0 is locked, 1 is earned and waiting to be claimed, and 2 is claimed
 * and free to select. PlayRun's default host never finishes a video, so clicks on a claim button
 * only show that a video was requested, and tests call the claim methods directly to go further.
 * Results are read from the live screen, from the record and from the stored preferences. AtHome
 * starts a run at the home screen, while other tests begin inside a level.
 */
using Crease.Game.Core;
using System.Numerics;
using System.Text.Json;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

public sealed class BackgroundScreenTests
{
    // Above the panel, which rises from the bottom edge: a tap here lands on the transparent catcher.
    private static readonly Vector2 OffPanel = new(0f, 7f);

    /// <summary>
    /// Looked up anew on each call from the run passed in, which matters in the restart test, where
    /// two runs take turns.
    /// </summary>
    private static BackgroundScreen Screen(PlayRun play) => play.Session.Screens.Backgrounds;

    [Fact]
    public void EarningBackgroundOneShowsThePopupAndTheVictoryGoesOnOnceItIsClosed()
    {
        // Two wins short, so the special-level offer after the third win of the run stays out of the way.
        var needed = BackgroundCatalogue.Load(new ResourceStore(ResourceStore.DefaultRoot)).Entries[1].WinsToEarn;
        // With four wins needed, progress starts at 2: the first win makes it 3 and shows no
        // popup, and the second makes it 4 and earns the background.
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":" + (needed - 2) + "}");
        Solve(play);
        Assert.False(Screen(play).Popup.Window.ActiveSelf);
        Assert.Equal(needed - 1, play.Session.Record.BackgroundProgress);
        // Goes on by the player's own button and waits for the next level to be ready, since the
        // second Solve needs an unfolded sheet.
        play.Session.Screens.Hud.OnNextLevelButtonPressed();
        play.Seconds(1f);

        Solve(play);
        Assert.True(Screen(play).Popup.Window.ActiveInHierarchy);
        Assert.Equal([2, 1, 0, 0, 0], play.Session.Record.BackgroundStatuses);
        Assert.Equal(1, Screen(play).Popup.Offered);
        Assert.Same(Screen(play).Catalogue.Entries[1].Thumbnail, Screen(play).Popup.Thumbnail.Sprite);
        // The coin dialog has to wait behind the popup; it is checked again after the popup
        // closes.
        var coinDialog = play.Session.Screens.Settlements[0];
        Assert.False(coinDialog.ActiveSelf);

        // The detached host never completes the video: the claim is reported and nothing changes.
        var videos = Videos(play);
        play.Click("BGGetBottom/btn_GetBG");
        Assert.Equal(videos + 1, Videos(play));
        Assert.True(Screen(play).Popup.Window.ActiveSelf);
        // The rays turn while the popup is open. The same half-second comparison after closing
        // must find them still.
        var turned = Screen(play).Popup.Rays.Transform.Rotation;
        play.Seconds(0.5f);
        Assert.NotEqual(turned, Screen(play).Popup.Rays.Transform.Rotation);

        play.Click("BGGetBottom/btn_CloseBG");
        play.Seconds(1f);
        Assert.False(Screen(play).Popup.Window.ActiveSelf);
        Assert.True(coinDialog.ActiveSelf);
        Assert.Equal([2, 1, 0, 0, 0], play.Session.Record.BackgroundStatuses);
        // Closing without claiming leaves status 1, so the background is flagged on its own button
        // and on the level's HUD.
        var badge = Assert.Single(Screen(play).NewBadges);
        Assert.Same(Screen(play).Buttons[1].Owner, badge.Parent);
        Assert.True(play.Session.Screens.Hud.NewBackgroundBadge.ActiveSelf);
        var resting = Screen(play).Popup.Rays.Transform.Rotation;
        play.Seconds(0.5f);
        Assert.Equal(resting, Screen(play).Popup.Rays.Transform.Rotation);
    }

    [Fact]
    public void ClaimingFromThePopupSelectsTheBackgroundShowsItEverywhereAndStoresIt()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":3}");
        Solve(play);
        Assert.True(Screen(play).Popup.Window.ActiveSelf);

        // Called in place of a click, because the video that a click would start never completes
        // on this host.
        Screen(play).Popup.Claim();
        play.Seconds(1f);

        var claimed = Screen(play).Catalogue.Entries[1].Picture;
        // A claim also selects: entry 1 moves from 1 to 2 and becomes the chosen background in the
        // same step.
        Assert.Equal([2, 2, 0, 0, 0], play.Session.Record.BackgroundStatuses);
        Assert.Equal(1, play.Session.Record.SelectedBackground);
        Assert.Same(claimed, Screen(play).SceneBackground.Sprite);
        Assert.Same(claimed, Screen(play).HomeBackdrop.Sprite);
        Assert.Same(claimed, Screen(play).PanelBackdrop.Sprite);
        // The window tints the bars around the view from the camera's backdrop.
        Assert.Same(claimed, play.Engine.Camera.Backdrop);
        // The ring marks the selection by being a child of the chosen button, so its parent tells
        // which one is selected.
        Assert.Same(Screen(play).Buttons[1].Owner, Screen(play).SelectionRing.Owner.Parent);
        Assert.Empty(Screen(play).NewBadges);
        Assert.False(play.Session.Screens.Hud.NewBackgroundBadge.ActiveSelf);
        Assert.True(play.Session.Screens.Settlements[0].ActiveSelf);
        // Reads the saved text itself, since the record in memory could be right without having
        // been written.
        var stored = play.Engine.Prefs.GetString(PlayerRecord.DataName);
        Assert.Contains("\"BGLockStatus\":[2,2,0,0,0]", stored);
        Assert.Contains("\"currentSelectBG\":1", stored);
    }

    [Fact]
    public void ASelectionAndAClaimFromHomeBothSurviveARestart()
    {
        // Declared outside the block so that the first run is disposed before the second starts
        // from what it saved.
        string stored;
        using (var first = AtHome("{\"gameLoop\":1,\"BGLockStatus\":[2,2,1,0,0]}"))
        {
            var series = Screen(first).Catalogue.Entries;
            first.Click("UImain/btn_BgUnlock");
            first.Seconds(0.4f);
            Assert.True(Screen(first).PanelBackdrop.Owner.ActiveSelf);
            // After 0.4 seconds the panel's slide must have ended at its resting place.
            AssertAt(Screen(first).PanelShownPosition, Screen(first).Panel.Transform.Position);

            // Button 1 has status 2, so a click selects it at once, with no claim in between.
            first.Click("BGSelectUI/BGButton1");
            Assert.Equal(1, first.Session.Record.SelectedBackground);
            Assert.Contains("\"currentSelectBG\":1", first.Engine.Prefs.GetString(PlayerRecord.DataName));
            Assert.Same(series[1].Picture, Screen(first).PanelBackdrop.Sprite);
            Assert.Same(series[1].Picture, first.Engine.Camera.Backdrop);
            Assert.Same(Screen(first).Buttons[1].Owner, Screen(first).SelectionRing.Owner.Parent);

            // Button 2 has status 1, so a click only notes which background is being claimed.
            // ClaimFromPanel then completes it and moves the selection from 1 to 2.
            first.Click("BGSelectUI/BGButton2");
            Assert.Equal(2, Screen(first).ClaimingFromPanel);
            Screen(first).ClaimFromPanel();
            Assert.Same(series[2].Picture, Screen(first).SceneBackground.Sprite);
            Assert.Same(series[2].Picture, Screen(first).HomeBackdrop.Sprite);
            Assert.Same(Screen(first).Buttons[2].Owner, Screen(first).SelectionRing.Owner.Parent);
            Assert.Equal(2, first.Session.Record.SelectedBackground);

            first.Tap(OffPanel);
            first.Seconds(0.4f);
            Assert.True(first.Session.Screens.Home.Owner.ActiveSelf);
            Assert.False(Screen(first).PanelBackdrop.Owner.ActiveSelf);
            Assert.False(Screen(first).OffPanelCloser.Owner.ActiveSelf);
            // Closed, the panel rests PanelDrop units below its shown position. The catcher must
            // be off too, or it would go on taking taps meant for home.
            AssertAt(Screen(first).PanelShownPosition - new Vector3(0f, BackgroundScreen.PanelDrop, 0f), Screen(first).Panel.Transform.Position);
            stored = first.Engine.Prefs.GetString(PlayerRecord.DataName);
        }

        using var second = AtHome(stored);
        Assert.Equal([2, 2, 2, 0, 0], second.Session.Record.BackgroundStatuses);
        var shown = Screen(second).SceneBackground;
        Assert.Same(Screen(second).Catalogue.Entries[2].Picture, shown.Sprite);
        Assert.Same(Screen(second).Catalogue.Entries[2].Picture, Screen(second).HomeBackdrop.Sprite);
        Assert.Same(Screen(second).Catalogue.Entries[2].Picture, second.Engine.Camera.Backdrop);
        Assert.Same(Screen(second).Buttons[2].Owner, Screen(second).SelectionRing.Owner.Parent);
        // The height in the world is the sprite's own height times its scale, and must come to 16
        // after a restart as well.
        Assert.Equal(16f, shown.Sprite!.WorldSize.Y * shown.Transform.LossyScale.Y, 3);
    }

    [Fact]
    public void ThePanelOverALevelMarksEarnedBackgroundsIgnoresLockedOnesAndGivesTheLevelBack()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"BGLockStatus\":[2,1,1,0,0]}");
        play.Click("MainUI/btn_Background");
        play.Seconds(0.4f);
        Assert.False(play.Control.AcceptsTaps);
        // Statuses [2, 1, 1, 0, 0] hold two entries of 1, so there are two badges, in button
        // order.
        Assert.Equal(2, Screen(play).NewBadges.Count);
        Assert.Same(Screen(play).Buttons[1].Owner, Screen(play).NewBadges[0].Parent);
        Assert.Same(Screen(play).Buttons[2].Owner, Screen(play).NewBadges[1].Parent);
        Assert.True(play.Session.Screens.Hud.NewBackgroundBadge.ActiveSelf);

        // Taken before the click on a locked background, to show that it neither requests a video
        // nor changes a single character of the record.
        var record = play.Engine.Prefs.GetString(PlayerRecord.DataName);
        var videos = Videos(play);
        play.Click("BGSelectUI/BGButton3");
        Assert.Equal(videos, Videos(play));
        Assert.Equal(record, play.Engine.Prefs.GetString(PlayerRecord.DataName));

        // An earned background does request a video. As that never finishes here, both the status
        // and the selection stay as they were.
        play.Click("BGSelectUI/BGButton1");
        Assert.Equal(videos + 1, Videos(play));
        Assert.Equal([2, 1, 1, 0, 0], play.Session.Record.BackgroundStatuses);
        Assert.Equal(0, play.Session.Record.SelectedBackground);

        play.Tap(OffPanel);
        play.Seconds(0.4f);
        Assert.True(play.Control.AcceptsTaps);
        Assert.True(play.Control.IsPlaying);
        Assert.False(play.Session.Screens.Home.Owner.ActiveSelf);
        // A real fold proves that the level takes input again, beyond the flags checked above.
        play.Fold(LevelSolver.FirstAcceptedOrder(play.Control)![0]);
        Assert.Single(play.Control.Board.History);
    }

    [Fact]
    public void ATripThroughThePanelAfterAWinLeavesTheSolvedSheetUntappable()
    {
        using var play = new PlayRun();
        Solve(play);
        // The starting state that the panel must bring back: closing it may not simply switch taps
        // on, as it does over an unsolved level.
        Assert.False(play.Control.AcceptsTaps);

        play.Click("MainUI/btn_Background");
        play.Seconds(0.4f);
        play.Tap(OffPanel);
        play.Seconds(0.4f);

        // Taps reach the sheet only while this is set.
        Assert.False(play.Control.AcceptsTaps);
    }

    [Fact]
    public void TheRealProgramSavesAChoiceMadeByScriptedClicksOnThePanel()
    {
        using var data = new TempFolder();
        var record = "{\"gameLoop\":1,\"BGLockStatus\":[2,2,0,0,0]}";
        // The record is stored as a JSON string inside the preferences JSON, which is why the
        // result below is parsed once for the file and then searched as text.
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = record }, ints = new { }, floats = new { } }));
        // Runs the same path as the in-process tests: past the launcher, open the panel, choose
        // background 1, then tap at (0, 7), the OffPanel point, to close it.
        const string script = "wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_BgUnlock\nwait 0.4\n"
            + "click BGUI/BGSelectUI/BGButton1\ntap 0 7\nwait 0.4\nclick UImain/btn_StartGame\nquit\n";

        var result = CreaseProcess.Run(script, "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var stored = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings").GetProperty("Data").GetString();
        Assert.Contains("\"currentSelectBG\":1", stored);
    }

    /// <summary>
    /// The number is the index of the first button with the unknown picture. In [2,2,1,0,0] the
    /// first 0 is at index 3, which is being earned and still shown, so it is 4. With no 0 left,
    /// all five are shown.
    /// </summary>
    [Theory]
    [InlineData("[2,0,0,0,0]", 2)]
    [InlineData("[2,2,1,0,0]", 4)]
    [InlineData("[2,2,2,2,1]", 5)]
    public void ThumbnailsShowUpToTheBackgroundBeingEarnedAndOnlyClaimedOnesLookPlain(string statuses, int firstQuestion)
    {
        using var play = AtHome("{\"gameLoop\":1,\"BGLockStatus\":" + statuses + "}");
        for (var i = 0; i < Screen(play).Buttons.Count; i++)
        {
            var button = Screen(play).Buttons[i].Owner;
            var image = button.GetComponent<Crease.Platform.Interface.Image>()!;
            var expected = i < firstQuestion ? Screen(play).Catalogue.Entries[i].Thumbnail : Screen(play).UnknownThumbnail;
            Assert.Same(expected, image.Sprite);
            var status = play.Session.Record.BackgroundStatuses[i];
            // Status 1 sits between the two looks: it keeps the locked material but has no lock on
            // it, while status 0 has both.
            Assert.Equal(status != 2, image.Material == Screen(play).LockedMaterial);
            Assert.Equal(status == 0, button.FindChild(BackgroundScreen.LockName)!.ActiveSelf);
        }
    }

    /// <summary>Launched and past the launcher, with the home screen up.</summary>
    private static PlayRun AtHome(string record)
    {
        // The caller owns the returned run and must dispose it. The waits let the launcher finish
        // before its button is clicked, and the home screen come up after it.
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

        // Long enough for the popup or the coin dialog that follows the win to be open when the
        // caller looks.
        play.Seconds(1.5f);
    }

    private static void AssertAt(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"at {actual}, expected {expected}");

    /// <summary>
    /// The count covers the whole run, so tests take it before a click and compare it afterwards.
    /// </summary>
    private static int Videos(PlayRun play) => play.Http.Urls.Count(u => Encoded.EventOf(u) == "Video");
}
