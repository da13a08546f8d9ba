/*
 * Drives the special-level picker through real clicks and pointer input: paging, buying with coins
 * or videos, starting a level and coming back after a win. Record builds the saved data,
 * OpenPicker launches with it and walks through the launcher and the home screen, and the small
 * readers below fetch what a slot shows. AssertPlaying and AssertStillPicking are the two outcomes
 * of a tap or swipe, and both let time pass first, so a late change would show. Prices and
 * progress are checked on the screen as well as in the session's records.
 */
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

public sealed class PickerTests
{
    /// <summary>
    /// The fields are key, level, unlocked, completed, kind of price (1 coins, 2 videos), price and
    /// paid so far. "0_3_0_0_1_100_0" is record 0 for level 3, locked, not completed, at 100 coins
    /// with nothing paid. Each line must stand at the index equal to its key, since Record replaces
    /// lines by key.
    /// </summary>
    private static readonly string[] DefaultLines =
    [
        "0_3_0_0_1_100_0", "1_13_0_0_2_1_0", "2_23_0_0_1_120_0", "3_25_0_0_1_170_0", "4_26_0_0_2_2_0", "5_27_0_0_2_3_0",
        "6_31_0_0_1_200_0", "7_32_0_0_1_230_0", "8_60_0_0_2_2_0", "9_70_0_0_1_250_0", "10_76_0_0_1_200_0",
    ];

    private static SpecialLevelPicker Picker(PlayRun play) => play.Session.Screens.Picker;

    /// <summary>A returning player with <paramref name="money"/> coins and the default records, some replaced by <paramref name="lines"/>.</summary>
    private static string Record(int money, params string[] lines)
    {
        // Copied because the table is shared by the tests, and writing into it would leak one
        // test's records into the next.
        var table = (string[])DefaultLines.Clone();
        foreach (var line in lines)
        {
            // The key in front of the first underscore picks the line to replace; a key outside 0
            // to 10 throws.
            table[int.Parse(line.Split('_')[0], System.Globalization.CultureInfo.InvariantCulture)] = line;
        }

        return "{\"gameLoop\":1,\"money\":" + money + ",\"specialLevelData\":[\"" + string.Join("\",\"", table) + "\"]}";
    }

    /// <summary>Launches, taps through the launcher and opens the picker with the home screen's tile.</summary>
    private static PlayRun OpenPicker(string record, HostKind host = HostKind.Detached)
    {
        // Play is not started automatically, so the run stops at the launcher and the waits and
        // clicks below lead to the picker.
        var play = new PlayRun(record, host: host, startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
        play.Click("UImain/btn_SpecialLevel");
        play.Frames(1);
        Assert.True(play.Shown("UISpecialLevel"));
        return play;
    }

    private static Vector2 ScreenCentre(PlayRun play, string path)
    {
        // The pointer is fed in screen pixels while the layout gives world positions, so the
        // centre goes through the camera.
        var centre = play.Engine.Scene.Find(path)!.GetComponent<RectTransform>()!.WorldCenter;
        return play.Engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
    }

    /// <summary>Presses on slot 1, moves the pointer by <paramref name="by"/> screen pixels over a few frames, and releases; answers whether the press was still tracked just before the release.</summary>
    private static bool Swipe(PlayRun play, Vector2 by)
    {
        var from = ScreenCentre(play, "LevelGroup/Slot1");
        var pointer = play.Engine.Pointer;
        pointer.Feed(from, pressed: true);
        play.Engine.Step();
        for (var k = 1; k <= 4; k++)
        {
            // The way is split into four equal moves with an engine step for each: -40 across is
            // seen as -10, -20, -30 and -40. The release repeats the last position and adds no
            // movement.
            pointer.Feed(from + by * (k / 4f), pressed: true);
            play.Engine.Step();
        }

        // False means the picker had already ended the press during the drag, whether or not a
        // page was turned.
        var tracked = Picker(play).IsInputDown;
        pointer.Feed(from + by, pressed: false);
        play.Engine.Step();
        play.Engine.Step();
        return tracked;
    }

    private static Image SlotImage(PlayRun play, int slot, int child) => Picker(play).LevelGroup.GetChild(slot).GetChild(child).GetComponent<Image>()!;

    /// <summary>
    /// The caption is the second child of the price object. For coins it reads like "X100", for
    /// videos like "0/3", watched out of needed.
    /// </summary>
    private static string Label(PlayRun play, int slot, int price) => Picker(play).LevelGroup.GetChild(slot).GetChild(price).GetChild(1).GetComponent<Text>()!.Value;

    private static bool PriceShown(PlayRun play, int slot, int price) => Picker(play).LevelGroup.GetChild(slot).GetChild(price).ActiveSelf;

    /// <summary>
    /// Callers compare with Assert.Same, which relies on the loader handing back the same sprite
    /// object for the same level.
    /// </summary>
    private static Sprite? PictureOf(PlayRun play, int level) => play.Session.SpecialLevels.LoadSpecialLevelImg(level);

    private static void AssertPlaying(PlayRun play, int level)
    {
        play.Seconds(1.5f);
        // The level is an index into the catalogue and not the record's key: record 0 plays level
        // 3.
        Assert.Same(play.Control.Catalogue.Levels[level], play.Control.Board.Level);
        Assert.Equal("特殊关卡", play.Session.Screens.Hud.CaptionText.Value);
        Assert.False(play.Shown("UISpecialLevel"));
        Assert.True(play.Session.Special.StartedFromPicker);
        Assert.True(play.Control.IsPlaying);
    }

    private static void AssertStillPicking(PlayRun play)
    {
        // Half a second gives a level started by mistake time to show itself.
        play.Seconds(0.5f);
        Assert.True(play.Shown("UISpecialLevel"));
        Assert.False(play.Control.IsPlaying);
        Assert.False(play.Session.Special.InSpecialLevel);
    }

    private static void Solve(PlayRun play)
    {
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        // Waits for the settle dialog and leaves it open, because the callers check which of the
        // two dialogs it is.
        play.Seconds(2.5f);
    }

    [Fact]
    public void Eleven_records_fill_two_pages_reached_by_swiping_and_the_last_page_goes_no_further()
    {
        // Record 1 is replaced by an unlocked and completed one, so the first page shows an open
        // slot between locked ones.
        using var play = OpenPicker(Record(0, "1_13_1_1_2_1_1"));
        // Eleven records at six a page make two pages, the second with five filled slots and one
        // empty.
        Assert.Equal((6, 2, 0, 11), (Picker(play).PageSize, Picker(play).PageCount, Picker(play).Page, Picker(play).Entries.Count));
        for (var i = 0; i < 6; i++)
        {
            Assert.Same(PictureOf(play, play.Session.Special.Records[i].Level), SlotImage(play, i, PickerSlot.Picture).Sprite);
        }

        // Coin-priced, unlocked and video-priced records side by side.
        Assert.Equal(("X100", true, false), (Label(play, 0, PickerSlot.CoinPrice), PriceShown(play, 0, PickerSlot.CoinPrice), PriceShown(play, 0, PickerSlot.VideoPrice)));
        Assert.Equal((false, false, Color.White), (PriceShown(play, 1, PickerSlot.CoinPrice), PriceShown(play, 1, PickerSlot.VideoPrice), SlotImage(play, 1, PickerSlot.Picture).Color));
        Assert.Equal(("0/3", false), (Label(play, 5, PickerSlot.VideoPrice), PriceShown(play, 5, PickerSlot.CoinPrice)));
        Assert.Equal(PickerSlot.LockedTint, SlotImage(play, 5, PickerSlot.Picture).Color);

        Assert.False(Swipe(play, new Vector2(-40f, 0f)));
        Assert.Equal(1, Picker(play).Page);
        Assert.True(play.Logged("左=1"));
        for (var i = 0; i < 5; i++)
        {
            // The second page begins at record 6, so slot 4 holds record 10, whose price of 200 is
            // checked below.
            Assert.Same(PictureOf(play, play.Session.Special.Records[6 + i].Level), SlotImage(play, i, PickerSlot.Picture).Sprite);
        }

        Assert.Equal("X200", Label(play, 4, PickerSlot.CoinPrice));
        Assert.Equal(Color.Clear, SlotImage(play, 5, PickerSlot.Picture).Color);
        // The unused sixth slot must not keep anything from record 5, which it showed on the first
        // page: no picture, no prices and a lock frame that takes no taps.
        Assert.Equal((false, false, false), (SlotImage(play, 5, PickerSlot.LockFrame).RaycastTarget, PriceShown(play, 5, PickerSlot.CoinPrice), PriceShown(play, 5, PickerSlot.VideoPrice)));
        var dots = Picker(play).IndexGroup;
        Assert.Equal(2, dots.ChildCount);
        // There is one dot for each page, and the second is now the current one.
        Assert.Same(Picker(play).OtherDot, dots.GetChild(0).GetComponent<Image>()!.Sprite);
        Assert.Same(Picker(play).CurrentDot, dots.GetChild(1).GetComponent<Image>()!.Sprite);

        // The last page: the press ends, the page stays.
        Assert.False(Swipe(play, new Vector2(-40f, 0f)));
        Assert.Equal(1, Picker(play).Page);
        Assert.False(play.Logged("左=2"));

        // Moving right goes back a page, the opposite of the left swipes above.
        Assert.False(Swipe(play, new Vector2(40f, 0f)));
        Assert.Equal(0, Picker(play).Page);
        Assert.True(play.Logged("右=0"));
        AssertStillPicking(play);
    }

    /// <summary>
    /// 15 pixels either way is too short, so the press stays tracked. (-45, -30) is mostly across
    /// and turns the page, while (-30, -45) is mostly up or down and just ends the press. (40, 0)
    /// is long enough, but there is no page before the first.
    /// </summary>
    [Theory]
    [InlineData(-15f, 0f, 0, true)]
    [InlineData(0f, 15f, 0, true)]
    [InlineData(-45f, -30f, 1, false)]
    [InlineData(-30f, -45f, 0, false)]
    [InlineData(40f, 0f, 0, false)]
    public void A_swipe_turns_a_page_only_past_the_threshold_and_mostly_across(float dx, float dy, int page, bool stillTracked)
    {
        // The swipes start on an unlocked slot, which a tap would play.
        using var play = OpenPicker(Record(0, "1_13_1_0_2_1_1"));
        Assert.Equal(stillTracked, Swipe(play, new Vector2(dx, dy)));
        Assert.Equal(page, Picker(play).Page);
        // Also covers the short swipes: they are released while still tracked, yet must not count
        // as a tap that plays the unlocked slot.
        AssertStillPicking(play);
    }

    [Fact]
    public void Too_few_coins_buy_nothing()
    {
        // Ten coins short of the price of 100, so neither the coins nor the record may change.
        using var play = OpenPicker(Record(90));
        play.Click("Slot0/Coin");

        Assert.Equal(90, play.Session.Record.Coins);
        Assert.Equal(0, play.Session.Special.Records[0].UnlockedFlag);
        Assert.True(PriceShown(play, 0, PickerSlot.CoinPrice));
        AssertStillPicking(play);
    }

    [Fact]
    public void Enough_coins_buy_the_level_and_start_it_at_once()
    {
        using var play = OpenPicker(Record(120));
        play.Click("Slot0/Coin");

        // 120 coins less the price of 100.
        Assert.Equal(20, play.Session.Record.Coins);
        Assert.Equal("20", Picker(play).CoinsText.Value);
        var record = play.Session.Special.Records[0];
        Assert.Equal((1, 100), (record.UnlockedFlag, record.Paid));
        // In the saved line the unlocked field went from 0 to 1 and the paid field from 0 to 100.
        Assert.Contains("0_3_1_0_1_100_100", play.Session.Record.SpecialLevelLines);
        AssertPlaying(play, 3);
        Assert.Equal(0, play.Session.Special.PlayingKey);
    }

    [Fact]
    public void Three_watched_videos_unlock_the_level_and_the_third_starts_it()
    {
        // Needs the desktop host, where a watched video pays; the detached host that OpenPicker
        // uses by default would leave the label at 0/3.
        using var play = OpenPicker(Record(0), HostKind.Desktop);
        var labels = new List<string> { Label(play, 5, PickerSlot.VideoPrice) };
        for (var watched = 1; watched <= 2; watched++)
        {
            play.Click("Slot5/Video");
            play.Seconds(VideoAdPlayer.Duration + 0.5f);
            labels.Add(Label(play, 5, PickerSlot.VideoPrice));
            Assert.Equal(0, play.Session.Special.Records[5].UnlockedFlag);
            Assert.True(play.Shown("UISpecialLevel"));
        }

        Assert.Equal(["0/3", "1/3", "2/3"], labels);
        // The last field keeps the two videos already watched, so partial payment is part of the
        // saved record while the level is still locked.
        Assert.Contains("5_27_0_0_2_3_2", play.Session.Record.SpecialLevelLines);

        play.Click("Slot5/Video");
        play.Seconds(VideoAdPlayer.Duration + 0.5f);
        Assert.Equal(1, play.Session.Special.Records[5].UnlockedFlag);
        AssertPlaying(play, 27);
        Assert.Equal(3, play.Events().FindAll(e => e == "Video").Count);
    }

    [Theory]
    [InlineData("0_3_0_0_1_100_0", false)]
    [InlineData("0_3_1_0_1_100_100", true)]
    public void A_tap_on_the_picture_plays_an_unlocked_level_and_is_stopped_by_the_lock_frame(string line, bool plays)
    {
        // 500 coins would cover the price of 100, so the locked case shows that a tap on the
        // picture does not buy; the price button is needed for that.
        using var play = OpenPicker(Record(500, line));
        play.Click("Slot0/Picture");

        if (plays)
        {
            AssertPlaying(play, 3);
        }
        else
        {
            AssertStillPicking(play);
            Assert.Equal(500, play.Session.Record.Coins);
            Assert.Equal(0, play.Session.Special.Records[0].UnlockedFlag);
        }
    }

    [Fact]
    public void Replaying_a_completed_level_ends_in_the_plain_dialog_which_returns_to_the_picker()
    {
        // Unlocked and already completed, so this win is a repeat: it pays nothing and the coins
        // stay at 40, but it still counts towards the next offer.
        using var play = OpenPicker(Record(40, "0_3_1_1_1_100_100"));
        play.Click("Slot0");
        AssertPlaying(play, 3);
        Solve(play);

        Assert.True(play.Shown("UISettleUnlock"));
        Assert.False(play.Shown("UISettleNotUnlock"));
        play.Click("UISettleUnlock/btn_SelectLevel");
        play.Seconds(0.5f);

        Assert.True(play.Shown("UISpecialLevel"));
        Assert.False(play.Shown("UISettleUnlock"));
        Assert.Equal(40, play.Session.Record.Coins);
        Assert.Equal(1, play.Session.Special.WinsSinceOffer);
    }

    [Fact]
    public void A_first_win_from_the_picker_pays_in_the_coin_dialog_which_returns_to_the_picker()
    {
        // Unlocked but not yet completed, so this is the first win and pays 30: 40 becomes 70, in
        // the record and in the reopened picker's caption.
        using var play = OpenPicker(Record(40, "0_3_1_0_1_100_100"));
        play.Click("Slot0");
        AssertPlaying(play, 3);
        Solve(play);

        Assert.True(play.Shown("UISettleNotUnlock"));
        Assert.Equal(1, play.Session.Special.Records[0].CompletedFlag);
        play.Click("btn_GetAward");
        play.Seconds(0.5f);

        Assert.True(play.Shown("UISpecialLevel"));
        Assert.False(play.Shown("UISettleNotUnlock"));
        Assert.Equal(70, play.Session.Record.Coins);
        Assert.Equal("70", Picker(play).CoinsText.Value);
        Assert.Equal(Color.White, SlotImage(play, 0, PickerSlot.Picture).Color);
        Assert.Equal(1, play.Session.Special.WinsSinceOffer);
    }

    [Fact]
    public void Back_returns_home_and_a_reopened_picker_keeps_its_page()
    {
        using var play = OpenPicker(Record(0));
        Swipe(play, new Vector2(-40f, 0f));
        play.Click("UISpecialLevel/Back");

        Assert.False(play.Shown("UISpecialLevel"));
        Assert.True(play.Shown("UImain"));
        Assert.True(play.Logged("关闭特殊关卡"));

        play.Click("UImain/btn_SpecialLevel");
        play.Frames(1);
        Assert.Equal(1, Picker(play).Page);
        // Still two: opening the picker again must not add a second set of dots.
        Assert.Equal(2, Picker(play).IndexGroup.ChildCount);
        Assert.Same(Picker(play).CurrentDot, Picker(play).IndexGroup.GetChild(1).GetComponent<Image>()!.Sprite);
        // Level 31 belongs to record 6, the first on the second page, so the slots were filled for
        // the kept page and not for page 0.
        Assert.Same(PictureOf(play, 31), SlotImage(play, 0, PickerSlot.Picture).Sprite);
    }
}
