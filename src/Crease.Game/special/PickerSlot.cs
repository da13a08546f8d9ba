using System.Globalization;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// One slot of the special-level picker as the builder lays it out: the lock frame, the
/// unlocked frame, the picture and the two price tags, and the looks the slot takes for the
/// state of the record it shows.
/// </summary>
public static class PickerSlot
{
    /// <summary>Side of the slot's picture window, in reference pixels.</summary>
    public const float PictureWindow = 224f;

    /// <summary>Child positions within a slot.</summary>
    public const int LockFrame = 0, UnlockedFrame = 1, Picture = 2, VideoPrice = 3, CoinPrice = 4;

    /// <summary>The silhouette tint of a locked level's picture.</summary>
    public static readonly Color LockedTint = new(0f, 0f, 0f, 0.6f);

    public static SpecialLevelTap TapOf(SceneObject target) => target.GetComponent<SpecialLevelTap>() ?? target.AddComponent<SpecialLevelTap>();

    public static Image ImageOf(SceneObject slot, int child) => slot.GetChild(child).GetComponent<Image>()!;

    /// <summary>The coin tag reads "X" and the price.</summary>
    public static void ShowCoinPrice(SceneObject slot, int price) => LabelOf(slot, CoinPrice).Value = "X" + price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The video tag reads the videos watched over the price.</summary>
    public static void ShowVideoPrice(SceneObject slot, int watched, int price) =>
        LabelOf(slot, VideoPrice).Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, price);

    // While shown the lock frame takes the taps on the picture, so a locked level starts only through its price.
    public static void ShowLock(SceneObject slot, bool shown)
    {
        var frame = ImageOf(slot, LockFrame);
        frame.Color = shown ? Color.White : Color.Clear;
        frame.RaycastTarget = shown;
    }

    /// <summary>The lock frame gone and the unlocked frame shown: the slot of a level just bought.</summary>
    public static void ShowOpened(SceneObject slot)
    {
        ShowLock(slot, false);
        ImageOf(slot, UnlockedFrame).Color = Color.White;
    }

    public static void ShowUnlocked(SceneObject slot)
    {
        ShowOpened(slot);
        slot.GetChild(VideoPrice).SetActive(false);
        slot.GetChild(CoinPrice).SetActive(false);
    }

    // An empty slot shows a bare frame: nothing left over from the record it showed before.
    public static void ShowEmpty(SceneObject slot)
    {
        ShowUnlocked(slot);
        ImageOf(slot, Picture).Color = Color.Clear;
    }

    /// <summary>Runs <paramref name="action"/>, and nothing else, on a tap on <paramref name="target"/>.</summary>
    public static void Replace(SceneObject target, Action action)
    {
        var tap = TapOf(target);
        tap.RemoveAllActions();
        tap.AddAction(action);
    }

    private static Text LabelOf(SceneObject slot, int price) => slot.GetChild(price).GetChild(1).GetComponent<Text>()!;
}
