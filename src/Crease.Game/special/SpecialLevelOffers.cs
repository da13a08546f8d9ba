using Crease.Game.Core;
using Crease.Platform.Rendering;

namespace Crease.Game.Special;

/// <summary>
/// The offers between normal levels and the starts of special levels, from an accepted offer
/// or from the picker. <see cref="NextKey"/> points at the record the next offer shows.
/// </summary>
public sealed class SpecialLevelOffers
{
    private readonly GameSession session;
    private readonly SpecialLevelController table;

    public SpecialLevelOffers(GameSession session, SpecialLevelController table)
    {
        this.session = session;
        this.table = table;
    }

    /// <summary>Key of the record the next offer shows; starts at 0 on every launch.</summary>
    public int NextKey { get; set; }

    /// <summary>Offers the record at the pointer (or the next locked one) in one of the offer dialogs.</summary>
    public void Offer()
    {
        var records = session.Special.Records;
        if (records.Count == 0)
        {
            session.Engine.Log.Warning("no special-level records: no special level is offered");
            return;
        }

        if (records[NextKey].UnlockedFlag == 1)
        {
            NextKey = table.NextLockedKey(NextKey + 1);
        }

        OpenDialog(table.LoadSpecialLevelImg(table.LevelIndices[NextKey]), Accept, MoveOn);
    }

    /// <summary>Opens one of the offer dialogs, chosen at random, with the picture and the two actions.</summary>
    public void OpenDialog(Sprite? sprite, Action onAccept, Action onClose)
    {
        var dialogs = session.Screens.OfferDialogs.Dialogs;
        var dialog = dialogs[session.Engine.Random.Range(0, dialogs.Count)].GetComponent<OfferDialog>()!;
        dialog.Show();
        dialog.SetIcon(sprite);
        dialog.SetShowAction(onAccept);
        dialog.SetHideAction(onClose);
    }

    /// <summary>The offer is accepted: the offered special level is played.</summary>
    public void Accept()
    {
        if (!session.Special.StartedFromPicker)
        {
            ResetWinCount();
        }

        var hud = session.Screens.Hud;
        hud.BackgroundPopupClosed = true;
        hud.OnNextLevelButtonPressed(table.LevelIndices[NextKey]);
        session.Special.Records[NextKey].UnlockedFlag = 1;
        session.Special.PlayingKey = NextKey;
        NextKey = table.NextLockedKey(NextKey + 1);
    }

    /// <summary>The offer is declined, or a special level was won: the pointer moves on.</summary>
    public void MoveOn()
    {
        session.Special.InSpecialLevel = false;
        if (!session.Special.StartedFromPicker)
        {
            ResetWinCount();
        }

        NextKey = table.NextLockedKey(NextKey + 1);
    }

    /// <summary>Plays the special level at catalogue index <paramref name="id"/>, chosen in the picker, and closes the picker.</summary>
    public void PlayFromPicker(int id)
    {
        session.LevelController.IsPlaying = true;
        session.Special.InSpecialLevel = true;
        var hud = session.Screens.Hud;
        hud.BackgroundPopupClosed = true;
        hud.OnNextLevelButtonPressed(id);
        foreach (var (key, record) in session.Special.Records)
        {
            if (record.Level == id)
            {
                record.UnlockedFlag = 1;
                session.Special.PlayingKey = key;
            }
        }

        session.Navigation.ClosePicker();
    }

    private void ResetWinCount()
    {
        session.Special.WinsSinceOffer = 0;
        session.Record.SetWinsSinceOffer(0);
        session.RequestSave();
    }
}
