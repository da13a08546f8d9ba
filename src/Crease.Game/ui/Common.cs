using Crease.Game.Play;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// Navigation: the only place where screens switch. Each operation also resets the mode flags
/// that tell which mode the game is in, and nearly every one first saves the player record.
/// </summary>
public sealed class Common : Component
{
    public static Common? mInstance;

    static Common() => Core.RunReset.Register(static () => mInstance = null);

    public static Common Instance => mInstance ?? throw new InvalidOperationException("The scene has no Common component.");

    private static UIManager Screens => UIManager.Instance;

    private static GameControl Control => GameControl.Instance;

    public void OpenBG()
    {
        Game.Save();
        Screens._mainBg.Owner.SetActive(true);
    }

    public void CloseBG()
    {
        Game.Save();
        Screens._mainBg.Owner.SetActive(false);
    }

    public void OpenUImain()
    {
        OpenBG();
        Game.Save();
        ClearSpecialLevelState();
        SpecialLevelController.IsSpecialLevel = false;
        Control.isStartGame = false;
        var editor = Screens.UI_DIY._divmain;
        editor.isBGfill = false;
        editor.isiconfill = false;
        Screens.UI_main.Show();
    }

    public void CloseUImain()
    {
        Game.Save();
        CloseBG();
        ClearSpecialLevelState();
        Screens.UI_main.Hide();
    }

    /// <summary>Replays the current normal level from its start; the hint starts by itself only on the very first level.</summary>
    public void ResetLoadLevel()
    {
        Game.Save();
        ClearSpecialLevelState();
        var control = Control;
        StartSequence(control.ResetLoadLevel());
        control.fingerTip.Transform.Position = control.fingDefaultPosition;
        if (Game.model.level == 0 && Game.model.gameLoop == 0)
        {
            StartSequence(control.ShowTips());
        }
    }

    public void OpenUIAchievement()
    {
        Game.Save();
        Screens.mainUI.OnCollectionButtonPressed();
        CloseUImain();
    }

    public void CloseUIAchievement()
    {
        Game.Save();
        if (!Control.isStartGame)
        {
            OpenUImain();
        }
    }

    /// <summary>The one operation that does not save.</summary>
    public void OpenSubjectSet()
    {
        Screens.UI_main.Hide();
        Screens.UI_SubjectSet.Show();
    }

    public void OpenSpecialLevel()
    {
        Game.Save();
        CloseUImain();
        OpenBG();
        ClearSpecialLevelState();
        Screens.UI_SpecialLevel.Show();
    }

    /// <summary>Closes the picker into the level chosen in it, or otherwise home.</summary>
    public void CloseSpecialLevel()
    {
        Game.Save();
        Screens.UI_SpecialLevel.Hide();
        Log.Info("关闭特殊关卡");
        CloseBG();
        if (!(UISpecialLevel.IsBackSpecialLevel && Control.isStartGame))
        {
            OpenUImain();
        }
    }

    public void OpenBgUnlock()
    {
        Game.Save();
        CloseUImain();
        Screens.bgUI.BGUIbg.Owner.SetActive(true);
        Screens.bgUI.OnBGSelectButtonPressed();
    }

    public void CloseBgUnlock()
    {
        Game.Save();
        if (!Control.isStartGame)
        {
            OpenUImain();
        }
    }

    /// <summary>Into the workshop: the entry screen over the editor.</summary>
    public void OpenInDIV()
    {
        Game.Save();
        CloseUImain();
        OpenBG();
        Screens.UI_DIY.Show();
        Screens.UI_DIY._divmain.Show();
    }

    public void CloseInDIV()
    {
        Game.Save();
        Screens.UI_DIY.Hide();
        OpenUImain();
    }

    /// <summary>The entry screen's start: the editor stays in use over the backdrop.</summary>
    public void OpenDIVmain()
    {
        Game.Save();
        Screens.UI_DIY.Hide();
        OpenBG();
    }

    public void OpenNotUnlockSettlement()
    {
        Game.Save();
        Screens.SettlementDialogs[0].SetActive(true);
    }

    public void CloseNotUnlockSettlement()
    {
        Game.Save();
        Screens.SettlementDialogs[0].SetActive(false);
    }

    public void OpenUnlockSettlement()
    {
        Game.Save();
        Screens.SettlementDialogs[1].SetActive(true);
    }

    public void CloseUnlockSettlement()
    {
        Game.Save();
        Screens.SettlementDialogs[1].SetActive(false);
    }

    protected override void Awake() => mInstance ??= this;

    private static void ClearSpecialLevelState()
    {
        SpecialLevelController.TempCurrentLevelID = -1;
        UISpecialLevel.IsBackSpecialLevel = false;
    }
}
