using Crease.Game.Core;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// The picker's prices: the tag a locked slot shows for its record, and the coin and video
/// unlocks those tags start. A video may end after the page turned or the picker closed, so
/// its reward checks what the slot shows by then.
/// </summary>
public sealed class SpecialLevelPricing
{
    private readonly GameSession session;
    private readonly SpecialLevelPicker picker;

    public SpecialLevelPricing(GameSession session, SpecialLevelPicker picker)
    {
        this.session = session;
        this.picker = picker;
    }

    /// <summary>Buys <paramref name="record"/> with coins when the player has enough.</summary>
    public bool TryBuyWithCoins(SpecialLevelRecord record)
    {
        if (!session.Record.TrySpendCoins(record.Price))
        {
            record.Paid = 0;
            return false;
        }

        record.Paid = record.Price;
        record.UnlockedFlag = 1;
        session.RequestSave();
        picker.ShowCoins();
        return true;
    }

    /// <summary>Counts one watched video for <paramref name="record"/>; true once its price is reached.</summary>
    public bool CountWatchedVideo(SpecialLevelRecord record)
    {
        if (record.Paid == record.Price)
        {
            session.RequestSave();
            return true;
        }

        if (record.Paid > record.Price)
        {
            record.Paid = 0;
            return false;
        }

        if (record.Paid + 1 == record.Price)
        {
            record.UnlockedFlag = 1;
            session.RequestSave();
            return true;
        }

        record.Paid++;
        session.RequestSave();
        return false;
    }

    /// <summary>Shows the tag of <paramref name="record"/>'s price kind in slot <paramref name="i"/> and wires it to its unlock.</summary>
    public void ShowPrice(SceneObject slot, int i, int key, PickerEntry entry, SpecialLevelRecord record)
    {
        var video = slot.GetChild(PickerSlot.VideoPrice);
        var coin = slot.GetChild(PickerSlot.CoinPrice);
        switch (record.PriceKind)
        {
            case SpecialLevelRecord.PricedInVideos:
                PickerSlot.ShowVideoPrice(slot, record.Paid, record.Price);
                video.SetActive(true);
                coin.SetActive(false);
                PickerSlot.Replace(video, () => UnlockByVideo(i, key, entry, record));
                break;
            case SpecialLevelRecord.PricedInCoins:
                PickerSlot.ShowCoinPrice(slot, record.Price);
                video.SetActive(false);
                coin.SetActive(true);
                PickerSlot.Replace(coin, () => UnlockByCoins(slot, entry, record));
                break;
            default:
                video.SetActive(false);
                coin.SetActive(false);
                break;
        }
    }

    private void UnlockByCoins(SceneObject slot, PickerEntry entry, SpecialLevelRecord record)
    {
        if (!TryBuyWithCoins(record))
        {
            return;
        }

        slot.GetChild(PickerSlot.CoinPrice).SetActive(false);
        PickerSlot.ShowOpened(slot);
        picker.Play(entry);
    }

    private void UnlockByVideo(int i, int key, PickerEntry entry, SpecialLevelRecord record)
    {
        session.Host.ShowVideoAd(() => OnVideoWatched(i, key, entry, record));
        session.Tracker.Track("Video", null);
    }

    private void OnVideoWatched(int i, int key, PickerEntry entry, SpecialLevelRecord record)
    {
        var unlocked = CountWatchedVideo(record);

        // A video that ends after the picker closed only counts; the pages may also have turned
        // while it ran, so the slot may show another record by now.
        if (!picker.Owner.ActiveInHierarchy)
        {
            return;
        }

        var slot = i + picker.Page * picker.PageSize == key ? picker.LevelGroup.GetChild(i) : null;
        if (unlocked)
        {
            if (slot is not null)
            {
                slot.GetChild(PickerSlot.VideoPrice).SetActive(false);
                PickerSlot.ShowOpened(slot);
            }

            picker.Play(entry);
        }
        else if (slot is not null)
        {
            PickerSlot.ShowVideoPrice(slot, record.Paid, record.Price);
        }
    }
}
