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
        var level = Game.userData.level.ToString(CultureInfo.InvariantCulture);
        AudioManager.Instance.PlayClip(2);
        EventTracker.Instance.Track("Level_Win_ID", level);
        EventTracker.Instance.Track(RoundTimeEvent(Time.RealTimeSinceStartup - Game.gameLevelTime), level);
        EventTracker.Instance.Track(MoveTimeEvent(realFoldTimes), level);

        var pattern = grayPattern.GetComponent<SpriteRenderer>()!;
        pattern.SharedMaterial = outLineShineMaterial;
        StartSequence(SpriteShine(pattern.Material, 1f));
        pattern.SortingOrder = sortingOrderNum + 3;
        var solved = levelsTornDown;
        yield return new WaitSeconds(0.31f);
        if (solved != levelsTornDown)
        {
            yield break;
        }

        AudioManager.Instance.PlayClip(3);
        Game.levelPass++;
        if (!SpecialLevelController.IsSpecialLevel)
        {
            UIManager.Instance.collectionUI.GetCollection(Game.userData.level);
        }

        Game.Save();
        var earned = UnlockBG();
        StartSequence(UIManager.Instance.mainUI.ShowVictory(earned, grayPattern));
        if (SpecialLevelController.IsSpecialLevel)
        {
            Game.specialLevelController.HideSpecialLevel();
            yield break;
        }

        if (!UISpecialLevel.IsBackSpecialLevel)
        {
            SpecialLevelController.LevelAdd++;
            Game.userData.LevelAdd = SpecialLevelController.LevelAdd;
            Game.Save();
        }

        if (Game.userData.level + 1 < Game.maxLevel)
        {
            Game.model.level = Game.userData.level + 1;
        }
        else
        {
            Game.model.level = 0;
            Game.model.gameLoop = Game.userData.gameLoop + 1;
        }
    }

    /// <summary>Sweeps the shine across the solved picture again and again, while that picture exists.</summary>
    public IEnumerator SpriteShine(Material material, float time)
    {
        var pattern = grayPattern;
        while (!pattern.IsDestroyed)
        {
            material.SetFloat(ShineProperty, 1f);
            Engine.Tweens.MaterialFloat(material, ShineProperty, 0f, time).SetEase(Ease.Linear).SetLink(pattern);
            yield return new WaitSeconds(time + 0.7f);
        }
    }

    /// <summary>Counts a normal win towards the background being earned; true when this win earned it.</summary>
    public bool UnlockBG()
    {
        if (SpecialLevelController.IsSpecialLevel)
        {
            Log.Info("关卡解锁不累积");
            return false;
        }

        Log.Info("关卡解锁累积");
        if (Game.currentLockBG == -1)
        {
            return false;
        }

        Game.model.currentBGLock = Game.model.currentBGLock + 1;
        UIManager.Instance.mainUI.AdjustBGProgressUI();
        if (Game.model.currentBGLock != bgData.data[Game.currentLockBG].unlockNum)
        {
            Game.Save();
            return false;
        }

        Game.model.BGLockStatus[Game.currentLockBG] = 1;
        Game.model.currentBGLock = 0;
        Game.currentLockBG++;
        if (Game.currentLockBG == bgData.data.Count)
        {
            Game.currentLockBG = -1;
        }

        Game.Save();
        return true;
    }

    /// <summary>Fades out, tears the solved level down, loads the next normal level and maybe offers a special one.</summary>
    public IEnumerator NextLevet()
    {
        var mainUI = UIManager.Instance.mainUI;
        mainUI.StartSequence(mainUI.showAndCloseMaskPanel());
        yield return new WaitSeconds(0.31f);

        TearDown();
        yield return null;

        SpecialLevelController.IsSpecialLevel = false;
        LoadLevel(allID[Game.userData.level]);
        Log.Info("下一关中的特殊关卡次数" + SpecialLevelController.LevelAdd.ToString(CultureInfo.InvariantCulture));
        if (Game.specialLevelController.Interval == SpecialLevelController.LevelAdd && !SpecialLevelController.IsSpecialLevel && !SpecialLevelController.IsEnd)
        {
            SpecialLevelController.IsSpecialLevel = true;
            Game.specialLevelController.ShowSpecialLevel();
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
