using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// The special-level picker: every special level as a paged grid of picture slots, unlocked with
/// coins or rewarded videos (see <see cref="SpecialLevelPricing"/>) and played from here. Swipes,
/// the mouse wheel and the page dots turn the pages.
/// </summary>
public sealed class SpecialLevelPicker : GameComponent, IDragHandler, IScrollHandler
{
    /// <summary>Screen pixels the pointer must move, across or up and down, before a press counts as a swipe.</summary>
    public const float SwipeThreshold = 20f;

    public Button Back = null!;

    /// <summary>The slots of a page; its child count is the page size.</summary>
    public SceneObject LevelGroup = null!;

    /// <summary>The page dots, rebuilt on every opening.</summary>
    public SceneObject IndexGroup = null!;

    public Sprite CurrentDot = null!;
    public Sprite OtherDot = null!;

    public bool IsInputDown;
    public Vector2 DownPoint;
    public Vector2 UpPoint;

    /// <summary>One entry per special-level record, in record order.</summary>
    public List<PickerEntry> Entries = new();

    public int PageCount;

    /// <summary>The page shown, from 0; kept while the screen is closed.</summary>
    public int Page;

    public int PageSize;

    public Text CoinsText = null!;

    private readonly List<Image> dots = new();

    private readonly PageWheel wheel = new();

    private SpecialLevelPricing? pricing;

    private SpecialLevelPricing Pricing => pricing ??= new SpecialLevelPricing(Session, this);

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Rebuilds the list, the page count, the slots and the dots.</summary>
    public void Init()
    {
        ShowCoins();
        PageSize = LevelGroup.ChildCount;
        Entries.Clear();
        var controller = Session.SpecialLevels;
        foreach (var record in Session.Special.Records.Values)
        {
            Entries.Add(new PickerEntry { Level = record.Level, Picture = controller.LoadSpecialLevelImg(record.Level) });
        }

        PageCount = PageSize == 0 ? 0 : (Entries.Count + PageSize - 1) / PageSize;
        for (var i = 0; i < PageSize; i++)
        {
            PickerSlot.TapOf(LevelGroup.GetChild(i));
        }

        FillPage();
        RebuildDots();
    }

    /// <summary>Fills the slots with the records of page <see cref="Page"/>.</summary>
    public void FillPage()
    {
        var page = ListPages.GetPage(Entries, PageSize, Page);
        for (var i = 0; i < PageSize; i++)
        {
            var slot = LevelGroup.GetChild(i);
            var tap = PickerSlot.TapOf(slot);
            tap.RemoveAllActions();
            if (i >= page.Count)
            {
                PickerSlot.ShowEmpty(slot);
                continue;
            }

            var entry = page[i];
            var key = i + Page * PageSize;
            var record = Session.Special.Records[key];
            var picture = PickerSlot.ImageOf(slot, PickerSlot.Picture);
            picture.Sprite = entry.Picture;
            picture.Enabled = entry.Picture is not null;
            picture.SetNativeSize();
            picture.ScaleToFit(PickerSlot.PictureWindow);

            if (record.UnlockedFlag == 1)
            {
                PickerSlot.ShowUnlocked(slot);

                // Unlocked levels show their picture whether completed or not, whatever the slot showed before.
                picture.Color = Color.White;
            }
            else
            {
                PickerSlot.ShowLock(slot, true);
                PickerSlot.ImageOf(slot, PickerSlot.UnlockedFrame).Color = Color.Clear;
                picture.Color = PickerSlot.LockedTint;
                Pricing.ShowPrice(slot, i, key, entry, record);
            }

            tap.AddAction(() => Play(entry));
        }
    }

    /// <summary>Destroys the old dots and makes one per page, highlighting the page shown.</summary>
    public void RebuildDots()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            Scene.Destroy(dots[i].Owner);
        }

        dots.Clear();
        var size = new Vector2(CurrentDot.Rect.Width, CurrentDot.Rect.Height);
        for (var i = 0; i < PageCount; i++)
        {
            var page = i;
            dots.Add(PageDot.Create(IndexGroup, size, () => GoTo(page)));
        }

        // The dot follows the page kept from the last visit, not always the first page.
        HighlightDot();
    }

    public void HighlightDot()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Sprite = i == Page ? CurrentDot : OtherDot;
        }
    }

    /// <summary>Turns at most one page per press once the pointer has moved past the threshold.</summary>
    public void FollowSwipe()
    {
        UpPoint = Engine.Pointer.Position;
        var move = UpPoint - DownPoint;
        var across = MathF.Abs(move.X);
        var upDown = MathF.Abs(move.Y);
        if (across <= SwipeThreshold && upDown <= SwipeThreshold)
        {
            return;
        }

        if (across > upDown)
        {
            GoTo(move.X < 0f ? Page + 1 : Page - 1);
        }

        IsInputDown = false;
    }

    /// <summary>
    /// Shows <paramref name="page"/> as a swipe turns to it, logging "左=" forwards and "右="
    /// backwards with the new page; the page shown and pages beyond the ends change nothing.
    /// </summary>
    public void GoTo(int page)
    {
        if (page == Page || page < 0 || page >= PageCount)
        {
            return;
        }

        TurnTo(page, page > Page ? "左=" : "右=");
    }

    /// <summary>A whole notch of the wheel turns one page, rolled towards the player forwards.</summary>
    public void OnScroll(PointerEventData eventData) => GoTo(Page + wheel.Take(eventData.ScrollDelta, Engine.Time.Time));

    // A press that moves is a swipe, never a tap on the slot it started on: taking the drag
    // cancels the click the release would otherwise make.
    public void OnDrag(PointerEventData eventData)
    {
    }

    internal void ShowCoins() => CoinsText.Value = Session.Record.Coins.ToString(CultureInfo.InvariantCulture);

    internal void Play(PickerEntry entry)
    {
        Session.Special.StartedFromPicker = true;
        Session.SpecialLevels.Offers.PlayFromPicker(entry.Level);
    }

    protected override void Awake()
    {
        Session.Special.StartedFromPicker = false;
        ShowCoins();
        Back.OnClick.AddListener(OnBack);
    }

    protected override void OnEnable()
    {
        IsInputDown = false;
        wheel.Reset();
        Init();
    }

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.WentDown)
        {
            DownPoint = pointer.Position;
            IsInputDown = true;
        }
        else if (pointer.WentUp)
        {
            IsInputDown = false;
        }
        else if (IsInputDown)
        {
            FollowSwipe();
        }
    }

    private void OnBack() => Session.Navigation.ClosePicker();

    private void TurnTo(int page, string direction)
    {
        Page = page;
        FillPage();
        HighlightDot();
        Log.Info(direction + Page.ToString(CultureInfo.InvariantCulture));
    }

}
