using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// Navigation: the only place where screens switch. Each operation also resets the mode flags
/// that tell which mode the game is in, and nearly every one first saves the player record.
/// </summary>
public sealed class Common : GameComponent
{
    private UIManager Screens => Session.Screens;

    private LevelController Control => Session.LevelController;

    public void OpenBG()
    {
        Session.RequestSave();
        Screens._mainBg.Owner.SetActive(true);
    }

    public void CloseBG()
    {
        Session.RequestSave();
        Screens._mainBg.Owner.SetActive(false);
    }

    public void OpenUImain()
    {
        OpenBG();
        Session.RequestSave();
        ClearSpecialLevelState();
        Session.Special.InSpecialLevel = false;
        Control.IsPlaying = false;
        var editor = Screens.UI_DIY.Editor;
        editor.PaperChosen = false;
        editor.PatternChosen = false;
        Screens.UI_main.Show();
    }

    public void CloseUImain()
    {
        Session.RequestSave();
        CloseBG();
        ClearSpecialLevelState();
        Screens.UI_main.Hide();
    }

    /// <summary>Replays the current normal level from its start; the hint starts by itself only on the very first level.</summary>
    public void ResetLoadLevel()
    {
        Session.RequestSave();
        ClearSpecialLevelState();
        var control = Control;
        StartSequence(control.ReplayLevel());
        control.Hint.Finger.Transform.Position = control.Hint.RestingPosition;
        if (Session.Record.Level == 0 && Session.Record.Loop == 0)
        {
            StartSequence(control.Hint.Show());
        }
    }

    public void OpenUIAchievement()
    {
        Session.RequestSave();
        Screens.mainUI.OnCollectionButtonPressed();
        CloseUImain();
    }

    public void CloseUIAchievement()
    {
        Session.RequestSave();
        if (!Control.IsPlaying)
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
        Session.RequestSave();
        CloseUImain();
        OpenBG();
        ClearSpecialLevelState();
        Screens.UI_SpecialLevel.Show();
    }

    /// <summary>Closes the picker into the level chosen in it, or otherwise home.</summary>
    public void CloseSpecialLevel()
    {
        Session.RequestSave();
        Screens.UI_SpecialLevel.Hide();
        Log.Info("关闭特殊关卡");
        CloseBG();
        if (!(Session.Special.StartedFromPicker && Control.IsPlaying))
        {
            OpenUImain();
        }
    }

    public void OpenBgUnlock()
    {
        Session.RequestSave();
        CloseUImain();
        Screens.bgUI.PanelBackdrop.Owner.SetActive(true);
        Screens.bgUI.OpenPanel();
    }

    public void CloseBgUnlock()
    {
        Session.RequestSave();
        if (!Control.IsPlaying)
        {
            OpenUImain();
        }
    }

    /// <summary>Into the workshop: the entry screen over the editor.</summary>
    public void OpenInDIV()
    {
        Session.RequestSave();
        CloseUImain();
        OpenBG();
        Screens.UI_DIY.Show();
        Screens.UI_DIY.Editor.Show();
    }

    public void CloseInDIV()
    {
        Session.RequestSave();
        Screens.UI_DIY.Hide();
        OpenUImain();
    }

    /// <summary>The entry screen's start: the editor stays in use over the backdrop.</summary>
    public void OpenDIVmain()
    {
        Session.RequestSave();
        Screens.UI_DIY.Hide();
        OpenBG();
    }

    public void OpenNotUnlockSettlement()
    {
        Session.RequestSave();
        Screens.SettlementDialogs[0].SetActive(true);
    }

    public void CloseNotUnlockSettlement()
    {
        Session.RequestSave();
        Screens.SettlementDialogs[0].SetActive(false);
    }

    public void OpenUnlockSettlement()
    {
        Session.RequestSave();
        Screens.SettlementDialogs[1].SetActive(true);
    }

    public void CloseUnlockSettlement()
    {
        Session.RequestSave();
        Screens.SettlementDialogs[1].SetActive(false);
    }

    private void ClearSpecialLevelState()
    {
        Session.Special.PlayingKey = -1;
        Session.Special.StartedFromPicker = false;
    }
}
