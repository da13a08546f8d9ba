using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Ui;
using Crease.Platform.Rendering;

namespace Crease.Game.Special;

/// <summary>The offers between normal levels, the special levels' pictures and the starts from the offer and from the picker.</summary>
public sealed partial class SpecialLevelController
{
    /// <summary>The level catalogue.</summary>
    public PaperFoldData? Paperdata;

    /// <summary>The catalogue entries of the records, in record order.</summary>
    public List<PaperFold> paperlist = new();

    /// <summary>Loads the catalogue and keeps the entries of the special levels.</summary>
    public void LoadSpecialLevelPaper()
    {
        paperlist.Clear();
        Paperdata = PaperFoldData.Load(Engine.Resources);
        for (var i = 0; i < Paperdata.data.Count; i++)
        {
            if (SpecialLevelList.Contains(i))
            {
                paperlist.Add(Paperdata.data[i]);
            }
        }
    }

    /// <summary>The picture of the special level at catalogue index <paramref name="id"/>; null for any other level.</summary>
    public Sprite? LoadSpecialLevelImg(int id)
    {
        var k = SpecialLevelList.IndexOf(id);
        return k < 0 || k >= paperlist.Count ? null : FindChild(paperlist[k]);
    }

    /// <summary>Offers the record at the pointer (or the next locked one) in one of the offer dialogs.</summary>
    public void ShowSpecialLevel()
    {
        if (Session.Special.Records.Count == 0)
        {
            Log.Warning("no special-level records: no special level is offered");
            return;
        }

        if (Session.Special.Records[currentSpecialLevel].UnlockedFlag == 1)
        {
            currentSpecialLevel = DiGui(currentSpecialLevel + 1);
        }

        GetSpecialDialog(LoadSpecialLevelImg(SpecialLevelList[currentSpecialLevel]), LoadSpecialLevelEvent, HideSpecialLevel);
    }

    /// <summary>Opens one of the offer dialogs, chosen at random, with the picture and the two actions.</summary>
    public void GetSpecialDialog(Sprite? sprite, Action showcall, Action hidecall)
    {
        var dialogs = Session.Screens.OfferDialogs.dialogs;
        var dialog = dialogs[Engine.Random.Range(0, dialogs.Count)].GetComponent<OfferDialog>()!;
        dialog.Show();
        dialog.SetIcon(sprite);
        dialog.SetShowAction(showcall);
        dialog.SetHideAction(hidecall);
    }

    /// <summary>The offer is accepted: the offered special level is played.</summary>
    public void LoadSpecialLevelEvent()
    {
        if (!Session.Special.StartedFromPicker)
        {
            ResetLevelAdd();
        }

        var mainUI = Session.Screens.Hud;
        mainUI.BackgroundPopupClosed = true;
        mainUI.OnNextLevelButtonPressed(SpecialLevelList[currentSpecialLevel]);
        Session.Special.Records[currentSpecialLevel].UnlockedFlag = 1;
        Session.Special.PlayingKey = currentSpecialLevel;
        currentSpecialLevel = DiGui(currentSpecialLevel + 1);
    }

    /// <summary>The offer is declined, or a special level was won: the pointer moves on.</summary>
    public void HideSpecialLevel()
    {
        Session.Special.InSpecialLevel = false;
        if (!Session.Special.StartedFromPicker)
        {
            ResetLevelAdd();
        }

        currentSpecialLevel = DiGui(currentSpecialLevel + 1);
    }

    /// <summary>Plays the special level at catalogue index <paramref name="id"/>, chosen in the picker, and closes the picker.</summary>
    public void LoadSpecialLevel(int id)
    {
        Session.LevelController.isStartGame = true;
        Session.Special.InSpecialLevel = true;
        var mainUI = Session.Screens.Hud;
        mainUI.BackgroundPopupClosed = true;
        mainUI.OnNextLevelButtonPressed(id);
        foreach (var (key, record) in Session.Special.Records)
        {
            if (record.Level == id)
            {
                record.UnlockedFlag = 1;
                Session.Special.PlayingKey = key;
            }
        }

        Session.Navigation.ClosePicker();
    }

    // The picture under the main paper's centre marker, as every level's paper carries it.
    private static Sprite? FindChild(PaperFold level) => level.paperTemplate is PaperTemplate paper ? paper.MainPaper.Picture : null;

    private void ResetLevelAdd()
    {
        Session.Special.WinsSinceOffer = 0;
        Session.Record.SetWinsSinceOffer(0);
        Session.RequestSave();
    }
}
