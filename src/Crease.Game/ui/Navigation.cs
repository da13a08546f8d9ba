using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// Navigation: the only place where screens switch. Each operation also resets the mode flags
/// that tell which mode the game is in, and nearly every one first saves the player record.
/// </summary>
public sealed class Navigation : GameComponent
{
    private ScreenRegistry Screens => Session.Screens;

    private LevelController Control => Session.LevelController;

    public void ShowBackdrop()
    {
        Session.RequestSave();
        Screens.MenuBackdrop.Owner.SetActive(true);
    }

    public void HideBackdrop()
    {
        Session.RequestSave();
        Screens.MenuBackdrop.Owner.SetActive(false);
    }

    public void OpenHome()
    {
        ShowBackdrop();
        Session.RequestSave();
        ClearSpecialLevelState();
        Session.Special.InSpecialLevel = false;
        Control.IsPlaying = false;
        var editor = Screens.Workshop.Editor;
        editor.PaperChosen = false;
        editor.PatternChosen = false;
        Screens.Home.Show();
    }

    public void CloseHome()
    {
        Session.RequestSave();
        HideBackdrop();
        ClearSpecialLevelState();
        Screens.Home.Hide();
    }

    /// <summary>Replays the current normal level from its start; the hint starts by itself only on the very first level.</summary>
    public void ReplayLevel()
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

    /// <summary>From home: the collection slides in over the menu backdrop, which stays shown under it.</summary>
    public void OpenCollection()
    {
        Session.RequestSave();
        CloseHome();
        Screens.Hud.OnCollectionButtonPressed();
    }

    public void CloseCollection()
    {
        Session.RequestSave();
        if (!Control.IsPlaying)
        {
            OpenHome();
        }
    }

    /// <summary>A panel closed over a level has slid out: the menu backdrop goes, unless the player went home meanwhile.</summary>
    public void UncoverLevel()
    {
        if (Control.IsPlaying)
        {
            HideBackdrop();
        }
    }

    /// <summary>The one operation that does not save.</summary>
    public void OpenSubjectSet()
    {
        Screens.Home.Hide();
        Screens.SubjectSet.Show();
    }

    public void OpenPicker()
    {
        Session.RequestSave();
        CloseHome();
        ShowBackdrop();
        ClearSpecialLevelState();
        Screens.Picker.Show();
    }

    /// <summary>Closes the picker into the level chosen in it, or otherwise home.</summary>
    public void ClosePicker()
    {
        Session.RequestSave();
        Screens.Picker.Hide();
        Log.Info("关闭特殊关卡");
        HideBackdrop();
        if (!(Session.Special.StartedFromPicker && Control.IsPlaying))
        {
            OpenHome();
        }
    }

    public void OpenBackgrounds()
    {
        Session.RequestSave();
        CloseHome();
        Screens.Backgrounds.OpenPanel();
    }

    public void CloseBackgrounds()
    {
        Session.RequestSave();
        if (!Control.IsPlaying)
        {
            OpenHome();
        }
    }

    /// <summary>Into the workshop: the entry screen over the editor.</summary>
    public void OpenWorkshop()
    {
        Session.RequestSave();
        CloseHome();
        ShowBackdrop();
        Screens.Workshop.Show();
        Screens.Workshop.Editor.Show();
    }

    public void CloseWorkshop()
    {
        Session.RequestSave();
        Screens.Workshop.Hide();
        OpenHome();
    }

    /// <summary>The entry screen's start: the editor stays in use over the backdrop.</summary>
    public void OpenEditor()
    {
        Session.RequestSave();
        Screens.Workshop.Hide();
        ShowBackdrop();
    }

    public void OpenNotUnlockSettlement()
    {
        Session.RequestSave();
        Screens.Settlements[0].SetActive(true);
    }

    public void CloseNotUnlockSettlement()
    {
        Session.RequestSave();
        Screens.Settlements[0].SetActive(false);
    }

    public void OpenUnlockSettlement()
    {
        Session.RequestSave();
        Screens.Settlements[1].SetActive(true);
    }

    public void CloseUnlockSettlement()
    {
        Session.RequestSave();
        Screens.Settlements[1].SetActive(false);
    }

    private void ClearSpecialLevelState()
    {
        Session.Special.PlayingKey = -1;
        Session.Special.StartedFromPicker = false;
    }
}
