using System.Globalization;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>The picker's slots: their looks by record state, the price labels and the coin and video unlocks.</summary>
public sealed partial class SpecialLevelPicker
{
    public void SetMoney(int id, int num) => LabelOf(LevelGroup.GetChild(id), CoinPrice).Value = "X" + num.ToString(CultureInfo.InvariantCulture);

    public void SetVideo(int id, int unlockCount, int count) =>
        LabelOf(LevelGroup.GetChild(id), VideoPrice).Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlockCount, count);

    /// <summary>Buys <paramref name="data"/> with coins when the player has enough.</summary>
    public bool IsUnlockMoney(SpecialLevelRecord data)
    {
        if (!Session.Record.TrySpendCoins(data.Price))
        {
            data.Paid = 0;
            return false;
        }

        data.Paid = data.Price;
        data.UnlockedFlag = 1;
        Session.RequestSave();
        ShowMoney();
        return true;
    }

    /// <summary>Counts one watched video for <paramref name="data"/>; true once its price is reached.</summary>
    public bool IsUnlockVideo(SpecialLevelRecord data)
    {
        if (data.Paid == data.Price)
        {
            Session.RequestSave();
            return true;
        }

        if (data.Paid > data.Price)
        {
            data.Paid = 0;
            return false;
        }

        if (data.Paid + 1 == data.Price)
        {
            data.UnlockedFlag = 1;
            Session.RequestSave();
            return true;
        }

        data.Paid++;
        Session.RequestSave();
        return false;
    }

    private static SpecialLevelTap TapOf(SceneObject target) => target.GetComponent<SpecialLevelTap>() ?? target.AddComponent<SpecialLevelTap>();

    private static Image ImageOf(SceneObject slot, int child) => slot.GetChild(child).GetComponent<Image>()!;

    private static Text LabelOf(SceneObject slot, int price) => slot.GetChild(price).GetChild(1).GetComponent<Text>()!;

    // While shown the lock frame takes the taps on the picture, so a locked level starts only through its price.
    private static void ShowLock(SceneObject slot, bool shown)
    {
        var frame = ImageOf(slot, LockFrame);
        frame.Color = shown ? Color.White : Color.Clear;
        frame.RaycastTarget = shown;
    }

    private static void ShowUnlocked(SceneObject slot)
    {
        ShowLock(slot, false);
        ImageOf(slot, UnlockedFrame).Color = Color.White;
        slot.GetChild(VideoPrice).SetActive(false);
        slot.GetChild(CoinPrice).SetActive(false);
    }

    // An empty slot shows a bare frame: nothing left over from the record it showed before.
    private static void ShowEmpty(SceneObject slot)
    {
        ShowUnlocked(slot);
        ImageOf(slot, Picture).Color = Color.Clear;
    }

    private void ShowPrice(SceneObject slot, int i, int key, IconDada entry, SpecialLevelRecord record)
    {
        var video = slot.GetChild(VideoPrice);
        var coin = slot.GetChild(CoinPrice);
        switch (record.PriceKind)
        {
            case 2:
                SetVideo(i, record.Paid, record.Price);
                video.SetActive(true);
                coin.SetActive(false);
                Replace(video, () => UnlockByVideo(i, key, entry, record));
                break;
            case 1:
                SetMoney(i, record.Price);
                video.SetActive(false);
                coin.SetActive(true);
                Replace(coin, () => UnlockByCoins(slot, entry, record));
                break;
            default:
                video.SetActive(false);
                coin.SetActive(false);
                break;
        }
    }

    private static void Replace(SceneObject price, Action action)
    {
        var tap = TapOf(price);
        tap.RemoveAllActions();
        tap.AddAction(action);
    }

    private void UnlockByCoins(SceneObject slot, IconDada entry, SpecialLevelRecord record)
    {
        if (!IsUnlockMoney(record))
        {
            return;
        }

        slot.GetChild(CoinPrice).SetActive(false);
        ShowLock(slot, false);
        ImageOf(slot, UnlockedFrame).Color = Color.White;
        Play(entry);
    }

    private void UnlockByVideo(int i, int key, IconDada entry, SpecialLevelRecord record)
    {
        Session.Host.ShowVideoAd(() => OnVideoWatched(i, key, entry, record));
        Session.Tracker.Track("Video", null);
    }

    private void OnVideoWatched(int i, int key, IconDada entry, SpecialLevelRecord record)
    {
        var unlocked = IsUnlockVideo(record);

        // A video that ends after the picker closed only counts; the pages may also have turned
        // while it ran, so the slot may show another record by now.
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        var slot = i + CurrentIndex * groupCount == key ? LevelGroup.GetChild(i) : null;
        if (unlocked)
        {
            if (slot is not null)
            {
                slot.GetChild(VideoPrice).SetActive(false);
                ShowLock(slot, false);
                ImageOf(slot, UnlockedFrame).Color = Color.White;
            }

            Play(entry);
        }
        else if (slot is not null)
        {
            SetVideo(i, record.Paid, record.Price);
        }
    }

    private void Play(IconDada entry)
    {
        Session.Special.StartedFromPicker = true;
        Session.SpecialLevels.LoadSpecialLevel(entry._id);
    }
}
