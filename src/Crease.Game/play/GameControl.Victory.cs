/*
 * Carries a solved level through to the next one. Fold starts Victory once the history matches an
 * accepted order; it reports the win, starts the shine, credits progress through UnlockBG, opens
 * the victory display and moves the saved level on. NextLevet later loads whatever level the
 * record then names, so it relies on Victory having advanced it. Both work around a teardown:
 * Victory compares levelsTornDown across its wait, and SpriteShine stops when its picture is
 * destroyed.
 */
using Crease.Game.Core;
using System.Collections;
using System.Globalization;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>Victory, background progress and the step to the next level.</summary>
public sealed partial class GameControl
{
    public const string ShineProperty = "_ShineLocation";

    /// <summary>Reports the win, makes the picture shine, counts the win and advances the player.</summary>
    public IEnumerator Victory()
    {
        var level = Session.Record.Level.ToString(CultureInfo.InvariantCulture);
        Session.Audio.PlayClip(SoundClip.Win);
        Session.Tracker.Track("Level_Win_ID", level);
        // Upper bounds are exclusive for times, so exactly 5 seconds reports Round_Time_10_ID.
        Session.Tracker.Track(RoundTimeEvent(Time.RealTimeSinceStartup - Session.Play.LevelStartTime), level);
        // Upper bounds are inclusive for folds, so 6 folds report Move_Time_7_ID.
        Session.Tracker.Track(MoveTimeEvent(realFoldTimes), level);

        var pattern = grayPattern.GetComponent<SpriteRenderer>()!;
        // Swapped before Material is read below, so the sweep drives the material now on the
        // picture.
        pattern.SharedMaterial = outLineShineMaterial;
        StartSequence(SpriteShine(pattern.Material, 1f));
        // Lifts the picture above the folded pieces: if the next piece would take order 20, the
        // last one took 17 and the picture gets 23.
        pattern.SortingOrder = sortingOrderNum + 3;
        var solved = levelsTornDown;
        yield return new WaitSeconds(0.31f);
        // The level was removed during the wait, so nothing is credited and the player does not
        // advance.
        if (solved != levelsTornDown)
        {
            yield break;
        }

        Session.Audio.PlayClip(SoundClip.WinFanfare);
        Session.Play.LevelsPassed++;
        if (!Session.Special.InSpecialLevel)
        {
            Session.Screens.Collection.GetCollection(Session.Record.Level);
        }

        Session.RequestSave();
        var earned = UnlockBG();
        StartSequence(Session.Screens.Hud.Victory.Show(earned, grayPattern));
        if (Session.Special.InSpecialLevel)
        {
            // A special win leaves the normal level and the offer count as they were.
            Session.SpecialLevels.Offers.MoveOn();
            yield break;
        }

        // A level started from the picker does not bring the next special offer closer, though it
        // still advances the level below.
        if (!Session.Special.StartedFromPicker)
        {
            Session.Special.WinsSinceOffer++;
            Session.Record.SetWinsSinceOffer(Session.Special.WinsSinceOffer);
            Session.RequestSave();
        }

        // With 50 normal levels, 48 moves to 49, while 49 wraps to 0 and starts another loop.
        if (Session.Record.Level + 1 < Session.Play.NormalLevelCount)
        {
            Session.Record.SetLevel(Session.Record.Level + 1);
        }
        else
        {
            Session.Record.SetLevel(0);
            Session.Record.SetLoop(Session.Record.Loop + 1);
        }
    }

    /// <summary>Sweeps the shine across the solved picture again and again, while that picture exists.</summary>
    public IEnumerator SpriteShine(Material material, float time)
    {
        // Held locally because LoadLevel points grayPattern at the next picture, which would keep
        // this loop running.
        var pattern = grayPattern;
        while (!pattern.IsDestroyed)
        {
            material.SetFloat(ShineProperty, 1f);
            Engine.Tweens.MaterialFloat(material, ShineProperty, 0f, time).SetEase(Ease.Linear).SetLink(pattern);
            // The sweep takes the given time and then rests 0.7 seconds, so a time of 1 repeats
            // every 1.7 seconds.
            yield return new WaitSeconds(time + 0.7f);
        }
    }

    /// <summary>Counts a normal win towards the background being earned; true when this win earned it.</summary>
    public bool UnlockBG()
    {
        if (Session.Special.InSpecialLevel)
        {
            Log.Info("关卡解锁不累积");
            return false;
        }

        Log.Info("关卡解锁累积");
        // -1 means that no background is left to earn; it is set below after the last one.
        if (Session.Play.EarningBackground == -1)
        {
            return false;
        }

        Session.Record.SetBackgroundProgress(Session.Record.BackgroundProgress + 1);
        Session.Screens.Hud.Progress.Colour();
        // Progress rises by one per win, so equality is enough: with unlockNum 5, wins one to four
        // return here and the fifth unlocks.
        if (Session.Record.BackgroundProgress != bgData.data[Session.Play.EarningBackground].unlockNum)
        {
            Session.RequestSave();
            return false;
        }

        // The status must be written before the index moves on, or the following background would
        // be marked instead.
        Session.Record.SetBackgroundStatus(Session.Play.EarningBackground, 1);
        Session.Record.SetBackgroundProgress(0);
        Session.Play.EarningBackground++;
        if (Session.Play.EarningBackground == bgData.data.Count)
        {
            Session.Play.EarningBackground = -1;
        }

        Session.RequestSave();
        return true;
    }

    /// <summary>Fades out, tears the solved level down, loads the next normal level and maybe offers a special one.</summary>
    public IEnumerator NextLevet()
    {
        var mainUI = Session.Screens.Hud;
        mainUI.StartSequence(mainUI.FadeThroughBlack());
        yield return new WaitSeconds(0.31f);

        TearDown();
        // Without this frame, the searches by name and tag in LoadLevel could still find objects
        // of the old level.
        yield return null;

        Session.Special.InSpecialLevel = false;
        // The normal level is loaded even when a special one is about to be offered.
        LoadLevel(allID[Session.Record.Level]);
        Log.Info("下一关中的特殊关卡次数" + Session.Special.WinsSinceOffer.ToString(CultureInfo.InvariantCulture));
        if (Session.SpecialLevels.Interval == Session.Special.WinsSinceOffer && !Session.Special.InSpecialLevel && !Session.Special.NoneLeftLocked)
        {
            Session.Special.InSpecialLevel = true;
            Session.SpecialLevels.Offers.Offer();
            Log.Info("跳出特殊关卡");
        }
    }

    /// <summary>The solving-time bucket of a win after <paramref name="seconds"/>.</summary>
    public static string RoundTimeEvent(float seconds) => seconds switch
    {
        < 5f => "Round_Time_5_ID",
        < 10f => "Round_Time_10_ID",
        < 15f => "Round_Time_15_ID",
        < 20f => "Round_Time_20_ID",
        < 25f => "Round_Time_25_ID",
        < 30f => "Round_Time_30_ID",
        _ => "Round_Time_30_Plus_ID",
    };

    /// <summary>The fold-count bucket of a win with <paramref name="folds"/> folds, undone ones included.</summary>
    public static string MoveTimeEvent(int folds) => folds switch
    {
        <= 3 => "Move_Time_3_ID",
        4 => "Move_Time_4_ID",
        5 => "Move_Time_5_ID",
        <= 7 => "Move_Time_7_ID",
        <= 10 => "Move_Time_10_ID",
        <= 15 => "Move_Time_15_ID",
        _ => "Move_Time_15_Plus_ID",
    };
}
