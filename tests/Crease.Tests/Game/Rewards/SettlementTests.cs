/*
 * Checks the two dialogs that can follow a win: the coin dialog, with a base and a video reward,
 * and the plain one, which only leads on. Tests win a level through Win, press buttons by their
 * scene path, and compare the coins in the session and in the preferences with the level now on
 * the board. Several press or complete something twice, because one opening of a dialog may pay
 * and advance only once.
 */
using Crease.Game.Core;
using System.Numerics;
using System.Text.Json;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

public sealed class SettlementTests
{
    /// <summary>
    /// Scene names of the two dialogs, used as the first part of the button paths. They match
    /// Settlements[0] and Settlements[1].
    /// </summary>
    private const string Coin = "UISettleNotUnlock";
    private const string Plain = "UISettleUnlock";

    /// <summary>
    /// Solves whichever level is on the board, so a test can call it again after moving on.
    /// </summary>
    private static void Win(PlayRun play)
    {
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        // Past the flight of the picture's copy as well as the dialog's opening.
        play.Seconds(1.5f);
    }

    /// <summary>
    /// Relies on the order of Settlements: the coin dialog is entry 0 and the plain dialog entry 1.
    /// </summary>
    private static CoinsDialog CoinDialog(PlayRun play) => (CoinsDialog)play.Session.Screens.Settlements[0].GetComponent<SettlementDialog>()!;

    /// <summary>
    /// Reads the coins from the stored record and not from the session, which shows that a payment
    /// was also saved.
    /// </summary>
    private static int StoredMoney(PlayRun play) =>
        JsonDocument.Parse(play.Engine.Prefs.GetString(PlayerRecord.DataName)).RootElement.GetProperty("money").GetInt32();

    /// <summary>
    /// Position counts the normal levels in playing order and is mapped to a catalogue index, so
    /// position 1 is the level after the first.
    /// </summary>
    private static LevelDefinition Normal(PlayRun play, int position) => play.Control.Catalogue.Levels[play.Control.NormalLevels[position]];

    [Fact]
    public void A_win_opens_the_coin_dialog_with_30_and_the_picture_and_the_base_reward_pays_30_and_leads_on()
    {
        using var play = new PlayRun();
        Win(play);

        var dialog = CoinDialog(play);
        Assert.True(dialog.Owner.ActiveInHierarchy);
        Assert.False(play.Session.Screens.Settlements[1].ActiveSelf);
        Assert.Equal("30", dialog.RewardText.Value);
        var picture = SolvedPicture(play);
        Assert.Same(picture, dialog.Picture.Sprite);
        // The picture keeps the sprite's own size and is fitted by scale alone. The range below
        // checks the scaled result: its longer side may be at most 360.
        Assert.Equal(new Vector2(picture.Rect.Width, picture.Rect.Height), dialog.Picture.RectTransform!.SizeDelta);
        var shown = dialog.Picture.RectTransform.SizeDelta * dialog.Picture.Transform.LocalScale.X;
        Assert.InRange(MathF.Max(shown.X, shown.Y), 1f, 360f);

        play.Click(Coin + "/btn_GetAward");
        play.Seconds(1f);

        Assert.Equal(30, play.Session.Record.Coins);
        Assert.Equal(30, StoredMoney(play));
        Assert.Same(Normal(play, 1), play.Control.Board.Level);
        Assert.False(dialog.Owner.ActiveSelf);
    }

    [Fact]
    public void The_light_turns_one_degree_clockwise_per_fixed_step_only_while_the_dialog_is_shown()
    {
        using var play = new PlayRun();
        Win(play);
        var dialog = CoinDialog(play);
        var light = dialog.Light.Transform;
        Assert.True(dialog.LightTurning);

        var before = light.LocalEulerAngles.Z;
        play.Seconds(1f);
        var turned = light.LocalEulerAngles.Z - before;
        // About 50 fixed steps run in a second, so a clockwise turn changes Z by about -50
        // degrees. Adding 360 and taking the remainder gives 310 whether or not the angle wrapped:
        // from 100 to 50 is -50, from 20 to 330 is already 310. One step of slack is allowed on
        // each side.
        Assert.InRange((turned + 360f) % 360f, 360f - 51f, 360f - 49f);

        play.Click(Coin + "/btn_GetAward");
        play.Seconds(1f);
        Assert.False(dialog.LightTurning);
    }

    [Fact]
    public void A_second_press_before_the_next_level_pays_nothing_and_the_next_opening_pays_again()
    {
        using var play = new PlayRun();
        Win(play);
        play.Click(Coin + "/btn_GetAward");
        // Click throws if the button is gone or inactive, so this press really lands on a dialog
        // that is still open.
        play.Click(Coin + "/btn_GetAward");
        play.Seconds(1f);

        Assert.Equal(30, play.Session.Record.Coins);
        Assert.Same(Normal(play, 1), play.Control.Board.Level);

        Win(play);
        // Each opening must make the button pressable again, or the second win could not raise the
        // coins from 30 to 60.
        Assert.True(CoinDialog(play).TakeButton.Interactable);
        play.Click(Coin + "/btn_GetAward");
        play.Seconds(1f);
        Assert.Equal(60, play.Session.Record.Coins);
        Assert.Same(Normal(play, 2), play.Control.Board.Level);
    }

    [Fact]
    public void The_video_reward_waits_for_the_video_and_then_pays_150_instead_of_30()
    {
        using var play = new PlayRun();
        Win(play);
        var dialog = CoinDialog(play);

        play.Click(Coin + "/btn_GetDoubleAward");
        play.Seconds(1f);

        // The detached host never completes a video: nothing is paid and the dialog stays.
        Assert.Contains(play.Http.Urls, u => Encoded.EventOf(u) == "Video");
        Assert.Equal(0, play.Session.Record.Coins);
        Assert.True(dialog.Owner.ActiveInHierarchy);
        Assert.Same(Normal(play, 0), play.Control.Board.Level);

        // Called directly to stand for a finished video. The second call must add nothing: 150,
        // not 300, and one level further, not two.
        dialog.OnVideoRewardWatched();
        dialog.OnVideoRewardWatched();
        play.Seconds(1f);

        Assert.Equal(150, play.Session.Record.Coins);
        Assert.Equal(150, StoredMoney(play));
        Assert.Same(Normal(play, 1), play.Control.Board.Level);
    }

    [Fact]
    public void A_video_that_completes_after_the_base_reward_was_taken_pays_nothing_more()
    {
        using var play = new PlayRun();
        Win(play);
        play.Click(Coin + "/btn_GetDoubleAward");
        play.Click(Coin + "/btn_GetAward");
        // The base reward has already closed this win, so a late video must neither raise 30 to
        // 180 nor skip a level.
        CoinDialog(play).OnVideoRewardWatched();
        play.Seconds(1f);

        Assert.Equal(30, play.Session.Record.Coins);
        Assert.Same(Normal(play, 1), play.Control.Board.Level);
    }

    [Fact]
    public void The_plain_dialog_leads_on_once_without_a_reward()
    {
        using var play = new PlayRun();
        Win(play);
        // A win here opens the coin dialog, so the test swaps it for the plain one through the
        // navigation.
        play.Session.Navigation.CloseNotUnlockSettlement();
        play.Session.Navigation.OpenUnlockSettlement();
        play.Frames(1);

        var dialog = play.Session.Screens.Settlements[1].GetComponent<PlainWinDialog>()!;
        Assert.Same(SolvedPicture(play), dialog.Picture.Sprite);
        play.Click(Plain + "/btn_SelectLevel");
        play.Click(Plain + "/btn_SelectLevel");
        play.Seconds(1f);

        Assert.Equal(0, play.Session.Record.Coins);
        // Two presses leave one log line, so the second press was ignored and not merely without
        // visible effect.
        Assert.Single(play.Run.Lines(), l => l == "选择关卡");
        Assert.Same(Normal(play, 1), play.Control.Board.Level);
        Assert.False(dialog.Owner.ActiveSelf);
    }

    /// <summary>The level's finished picture in colour, which the dialogs show.</summary>
    private static Sprite SolvedPicture(PlayRun play) => ((PaperTemplate)play.Control.Board.Level.Template).MainPaper.Picture;
}
