using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// The special-level picker: every special level as a paged grid of picture slots, unlocked with
/// coins or rewarded videos and played from here. Swipes turn the pages; the slots and the
/// unlocks are in the other part of this class.
/// </summary>
public sealed partial class SpecialLevelPicker : GameComponent, IDragHandler
{
    /// <summary>Screen pixels the pointer must move, across or up and down, before a press counts as a swipe.</summary>
    public const float SwipeThreshold = 20f;

    /// <summary>Side of the slot's picture window, in reference pixels.</summary>
    public const float PictureWindow = 224f;

    /// <summary>Child positions within a slot.</summary>
    public const int LockFrame = 0, UnlockedFrame = 1, Picture = 2, VideoPrice = 3, CoinPrice = 4;

    /// <summary>The silhouette tint of a locked level's picture.</summary>
    public static readonly Color LockedTint = new(0f, 0f, 0f, 0.6f);

    public Button Back = null!;

    /// <summary>The slots of a page; its child count is the page size.</summary>
    public SceneObject LevelGroup = null!;

    /// <summary>The page dots, rebuilt on every opening.</summary>
    public SceneObject IndexGroup = null!;

    public Sprite CurrentIndexImg = null!;
    public Sprite NotCurrentIndexImg = null!;

    public bool IsInputDown;
    public Vector2 DownPoint;
    public Vector2 UpPoint;

    /// <summary>One entry per special-level record, in record order.</summary>
    public List<IconDada> IconList = new();

    /// <summary>Number of pages.</summary>
    public int Index;

    /// <summary>The page shown, from 0; kept while the screen is closed.</summary>
    public int CurrentIndex;

    /// <summary>Page size.</summary>
    public int groupCount;

    public Text text_money = null!;

    private readonly List<Image> dots = new();

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Rebuilds the list, the page count, the slots and the dots.</summary>
    public void Init()
    {
        ShowMoney();
        groupCount = LevelGroup.ChildCount;
        IconList.Clear();
        var controller = Session.SpecialLevels;
        foreach (var record in Session.Special.Records.Values)
        {
            IconList.Add(new IconDada { _id = record.Level, _sprite = controller.LoadSpecialLevelImg(record.Level) });
        }

        Index = groupCount == 0 ? 0 : (IconList.Count + groupCount - 1) / groupCount;
        InitIcon();
        InitIndexImg();
    }

    public void InitIcon()
    {
        for (var i = 0; i < groupCount; i++)
        {
            TapOf(LevelGroup.GetChild(i));
        }

        SetIcon();
    }

    /// <summary>Fills the slots with the records of page <see cref="CurrentIndex"/>.</summary>
    public void SetIcon()
    {
        var page = ListPages.GetPage(IconList, groupCount, CurrentIndex);
        for (var i = 0; i < groupCount; i++)
        {
            var slot = LevelGroup.GetChild(i);
            var tap = TapOf(slot);
            tap.RemoveAllActions();
            if (i >= page.Count)
            {
                ShowEmpty(slot);
                continue;
            }

            var entry = page[i];
            var key = i + CurrentIndex * groupCount;
            var record = Session.Special.Records[key];
            var picture = ImageOf(slot, Picture);
            picture.Sprite = entry._sprite;
            picture.Enabled = entry._sprite is not null;
            picture.SetNativeSize();
            picture.ScaleToFit(PictureWindow);

            if (record.UnlockedFlag == 1)
            {
                ShowUnlocked(slot);

                // Unlocked levels show their picture whether completed or not, whatever the slot showed before.
                picture.Color = Color.White;
            }
            else
            {
                ShowLock(slot, true);
                ImageOf(slot, UnlockedFrame).Color = Color.Clear;
                picture.Color = LockedTint;
                ShowPrice(slot, i, key, entry, record);
            }

            tap.AddAction(() => Play(entry));
        }
    }

    /// <summary>Destroys the old dots and makes one per page, highlighting the page shown.</summary>
    public void InitIndexImg()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            Scene.Destroy(dots[i].Owner);
        }

        dots.Clear();
        for (var i = 0; i < Index; i++)
        {
            var dot = Scene.CreateObject("indexImag", IndexGroup);
            var rect = dot.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(CurrentIndexImg.Rect.Width, CurrentIndexImg.Rect.Height);
            dot.Transform.LocalPosition = Vector3.Zero;
            dot.Transform.LocalScale = Vector3.One;
            var image = dot.AddComponent<Image>();
            image.RaycastTarget = false;
            dots.Add(image);
        }

        // The dot follows the page kept from the last visit, not always the first page.
        SetIndexImg();
    }

    public void SetIndexImg()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Sprite = i == CurrentIndex ? CurrentIndexImg : NotCurrentIndexImg;
        }
    }

    /// <summary>Turns at most one page per press once the pointer has moved past the threshold.</summary>
    public void MousePositon()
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
            if (move.X < 0f && CurrentIndex < Index - 1)
            {
                TurnTo(CurrentIndex + 1, "左=");
            }
            else if (move.X > 0f && CurrentIndex > 0)
            {
                TurnTo(CurrentIndex - 1, "右=");
            }
        }

        IsInputDown = false;
    }

    // A press that moves is a swipe, never a tap on the slot it started on: taking the drag
    // cancels the click the release would otherwise make.
    public void OnDrag(PointerEventData eventData)
    {
    }

    protected override void Awake()
    {
        Session.Special.StartedFromPicker = false;
        ShowMoney();
        Back.OnClick.AddListener(OnBack);
    }

    protected override void OnEnable()
    {
        IsInputDown = false;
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
            MousePositon();
        }
    }

    private void ShowMoney() => text_money.Value = Session.Record.Coins.ToString(CultureInfo.InvariantCulture);

    private void OnBack() => Session.Navigation.ClosePicker();

    private void TurnTo(int page, string direction)
    {
        CurrentIndex = page;
        SetIcon();
        SetIndexImg();
        Log.Info(direction + CurrentIndex.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One special level of the picker: its picture and its catalogue index.</summary>
    public sealed class IconDada
    {
        public Sprite? _sprite;

        public int _id;
    }
}
