/*
 * Shows the saved creations page by page, reading them from the player record each time the screen
 * is enabled. OnEnable blanks the slots, decodes the lines, borrows the editor's sprite arrays,
 * then fills the page and rebuilds the dots. Update follows the pointer itself and, on a sideways
 * swipe, changes CurrentIndex and calls Turned to refresh slots and dots. FillPage relies on
 * _divList and both sprite arrays being set beforehand.
 */
using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The saved creations as a paged grid, each its background with its pattern on top, turned by swipes.</summary>
public sealed class UIDIYHistory : GameComponent
{
    /// <summary>Pixels the pointer must move, across or down, before a press counts as a swipe.</summary>
    public const float SwipeThreshold = 20f;

    public Button _back = null!;

    /// <summary>The history slots; their count is the page size.</summary>
    public Transform ImgGroup = null!;

    /// <summary>The page dots.</summary>
    public Transform IndexGroup = null!;

    public Sprite CurrentIndexImg = null!;
    public Sprite NotCurrentIndexImg = null!;

    /// <summary>The saved creations by <c>_id</c>, re-read on every activation.</summary>
    public Dictionary<int, DivData> _divdata = new();

    /// <summary>The same records in stored order, for paging.</summary>
    public List<DivData> _divList = new();

    /// <summary>The editor's backgrounds.</summary>
    public Sprite[] BGlist = [];

    /// <summary>The editor's patterns.</summary>
    public Sprite[] iconList = [];

    /// <summary>Number of pages.</summary>
    public int Index;

    /// <summary>Page on screen; kept between visits.</summary>
    public int CurrentIndex;

    public bool IsInputDown;
    public Vector3 DownPoint;
    public Vector3 UpPoint;

    private readonly List<Image> dots = [];

    private int PageSize => ImgGroup.Owner.ChildCount;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Uses back_Show rather than Show, so the editor returns with its previews intact instead of
    /// cleared.
    /// </summary>
    public void Back()
    {
        Hide();
        Session.Screens.Workshop._divmain.back_Show();
    }

    protected override void Awake() => _back.OnClick.AddListener(Back);

    protected override void OnEnable()
    {
        var slots = PageSize;
        Log.Info("图片数组数量" + slots.ToString(CultureInfo.InvariantCulture));
        // Blanked before anything is read, so the early return for empty or unreadable lines
        // leaves no pictures from an earlier visit.
        for (var k = 0; k < slots; k++)
        {
            ShowSlot(k, null, null);
        }

        var stored = Session.Record.CreationLines;
        if (stored.Count == 0 || DiyRecords.TryLoad(stored, Log, "history") is not { } loaded)
        {
            return;
        }

        _divdata = loaded;
        Log.Info("DIv有数据" + _divdata.Count.ToString(CultureInfo.InvariantCulture));
        // The editor loads these arrays when it is enabled, so it must have been opened before
        // this screen; its history button is what leads here. Sharing them also keeps the saved
        // indexes pointing into the same lists they were chosen from.
        var editor = Session.Screens.Workshop._divmain;
        BGlist = editor.BGlist;
        iconList = editor.iconList;
        Index = DiyPageDots.PageCount(_divdata.Count, slots);
        // The list outlives a visit, so without clearing it each creation would appear again on
        // reopening.
        _divList.Clear();
        foreach (var record in _divdata.Values)
        {
            _divList.Add(record);
        }

        FillPage();
        DiyPageDots.Rebuild(IndexGroup, dots, Index, CurrentIndexImg, NotCurrentIndexImg, Log);
    }

    /// <summary>
    /// A press still held when the screen closes would otherwise be measured from its old DownPoint
    /// on the next visit.
    /// </summary>
    protected override void OnDisable() => IsInputDown = false;

    /// <summary>
    /// The frame of the press only stores the starting point, and a release ends the watch. In
    /// between, the first move past 20 pixels settles the press, so it turns one page at most.
    /// </summary>
    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.WentDown)
        {
            DownPoint = new Vector3(pointer.Position, 0f);
            IsInputDown = true;
            return;
        }

        if (pointer.WentUp)
        {
            IsInputDown = false;
            return;
        }

        if (!IsInputDown)
        {
            return;
        }

        UpPoint = new Vector3(pointer.Position, 0f);
        var dx = UpPoint.X - DownPoint.X;
        var dy = UpPoint.Y - DownPoint.Y;
        if (MathF.Abs(dx) <= SwipeThreshold && MathF.Abs(dy) <= SwipeThreshold)
        {
            return;
        }

        IsInputDown = false;
        // Mostly vertical or exactly diagonal moves end the watch without turning. Past this check
        // dx cannot be 0, so its sign alone gives the direction: with 3 pages, -30 on page 0 leads
        // to page 1, while on page 2 it does nothing.
        if (MathF.Abs(dx) <= MathF.Abs(dy))
        {
            return;
        }

        if (dx < 0f && CurrentIndex < Index - 1)
        {
            CurrentIndex++;
            Turned("左=");
        }
        else if (dx >= 0f && CurrentIndex > 0)
        {
            CurrentIndex--;
            Turned("右=");
        }
    }

    private void Turned(string direction)
    {
        FillPage();
        DiyPageDots.Mark(dots, CurrentIndex, CurrentIndexImg, NotCurrentIndexImg);
        Log.Info(direction + CurrentIndex.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The last page may hold fewer records than there are slots: 8 creations in 6 slots leave 2 on
    /// page 1, and the other 4 slots are blanked so that nothing remains from the page before.
    /// </summary>
    private void FillPage()
    {
        var size = PageSize;
        var page = ListPages.GetPage(_divList, size, CurrentIndex);
        Log.Info("当前页的数据为=" + page.Count.ToString(CultureInfo.InvariantCulture) + ":" + _divList.Count.ToString(CultureInfo.InvariantCulture));
        for (var k = 0; k < size; k++)
        {
            if (k >= page.Count)
            {
                Log.Info("没图片");
                ShowSlot(k, null, null);
                continue;
            }

            var record = page[k];
            // The cast to uint turns a negative index into a huge number, so one comparison
            // rejects both ends: -1 becomes 4294967295.
            if ((uint)record._bgIndex >= (uint)BGlist.Length || (uint)record._imgIndex >= (uint)iconList.Length)
            {
                // Content removed or reordered since it was saved: the record stays, the slot shows nothing.
                Log.Warning($"creation {record._id} refers to background {record._bgIndex} and pattern {record._imgIndex}, beyond the {BGlist.Length} backgrounds and {iconList.Length} patterns; its slot stays empty");
                ShowSlot(k, null, null);
                continue;
            }

            Log.Info("有图片");
            ShowSlot(k, BGlist[record._bgIndex], iconList[record._imgIndex]);
        }
    }

    /// <summary>Slot <paramref name="k"/> with both pictures, or transparent without them.</summary>
    private void ShowSlot(int k, Sprite? background, Sprite? pattern)
    {
        // The pattern image is a child of the background image, which is itself the slot's first
        // child; the scene must keep this nesting.
        var paper = ImgGroup.Owner.GetChild(k).GetChild(0).GetComponent<Image>()!;
        var motif = paper.Owner.GetChild(0).GetComponent<Image>()!;
        var color = background is null ? Color.Clear : Color.White;
        // Callers pass both sprites or neither, so the background alone decides. Without one the
        // old sprites stay assigned, hidden by the clear colour.
        if (background is not null)
        {
            paper.Sprite = background;
            motif.Sprite = pattern;
        }

        paper.Color = color;
        motif.Color = color;
    }
}
