using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>
/// The saved creations as a paged grid, each its background with its pattern on top, turned by
/// swipes, the mouse wheel and the page dots.
/// </summary>
public sealed class WorkshopHistory : GameComponent, IScrollHandler
{
    /// <summary>Pixels the pointer must move, across or down, before a press counts as a swipe.</summary>
    public const float SwipeThreshold = 20f;

    /// <summary>The slots the scene gives the history: a page of creations.</summary>
    public const int SlotsPerPage = 6;

    public Button BackButton = null!;

    /// <summary>The history slots; their count is the page size.</summary>
    public Transform Slots = null!;

    /// <summary>The page dots.</summary>
    public Transform DotRow = null!;

    public Sprite CurrentDot = null!;
    public Sprite OtherDot = null!;

    /// <summary>The saved creations in stored order, re-read on every activation.</summary>
    public List<Creation> Creations = new();

    /// <summary>The editor's papers.</summary>
    public Sprite[] Papers = [];

    /// <summary>The editor's patterns.</summary>
    public Sprite[] Patterns = [];

    /// <summary>Number of pages.</summary>
    public int PageCount;

    /// <summary>Page on screen; kept between visits.</summary>
    public int Page;

    private readonly List<Image> dots = [];
    private readonly PageWheel wheel = new();

    // A press is being watched for a swipe, from this pointer screen position.
    private bool watching;
    private Vector2 pressedAt;

    private int PageSize => Slots.Owner.ChildCount;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Back()
    {
        Hide();
        Session.Screens.Workshop.Editor.Reopen();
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

        var forwards = page > Page;
        Page = page;
        Turned(forwards ? "左=" : "右=");
    }

    /// <summary>A whole notch of the wheel turns one page, rolled towards the player forwards.</summary>
    public void OnScroll(PointerEventData eventData) => GoTo(Page + wheel.Take(eventData.ScrollDelta, Engine.Time.Time));

    protected override void Awake() => BackButton.OnClick.AddListener(Back);

    protected override void OnEnable()
    {
        var slots = PageSize;
        Log.Info("图片数组数量" + slots.ToString(CultureInfo.InvariantCulture));
        for (var k = 0; k < slots; k++)
        {
            ShowSlot(k, null, null);
        }

        var stored = Session.Record.CreationLines;
        if (stored.Count == 0 || StoredCreations.TryLoad(stored, Log, "history") is not { } loaded)
        {
            return;
        }

        Log.Info("DIv有数据" + loaded.Count.ToString(CultureInfo.InvariantCulture));
        var editor = Session.Screens.Workshop.Editor;
        Papers = editor.Papers;
        Patterns = editor.Patterns;
        PageCount = WorkshopPageDots.PageCount(loaded.Count, slots);
        Creations.Clear();
        Creations.AddRange(loaded.Values);

        FillPage();
        WorkshopPageDots.Rebuild(DotRow, dots, PageCount, CurrentDot, OtherDot, Log, GoTo);
    }

    protected override void OnDisable()
    {
        watching = false;
        wheel.Reset();
    }

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.WentDown)
        {
            pressedAt = pointer.Position;
            watching = true;
            return;
        }

        if (pointer.WentUp)
        {
            watching = false;
            return;
        }

        if (!watching)
        {
            return;
        }

        var dx = pointer.Position.X - pressedAt.X;
        var dy = pointer.Position.Y - pressedAt.Y;
        if (MathF.Abs(dx) <= SwipeThreshold && MathF.Abs(dy) <= SwipeThreshold)
        {
            return;
        }

        watching = false;
        if (MathF.Abs(dx) <= MathF.Abs(dy))
        {
            return;
        }

        GoTo(dx < 0f ? Page + 1 : Page - 1);
    }

    private void Turned(string direction)
    {
        FillPage();
        WorkshopPageDots.Mark(dots, Page, CurrentDot, OtherDot);
        Log.Info(direction + Page.ToString(CultureInfo.InvariantCulture));
    }

    private void FillPage()
    {
        var size = PageSize;
        var page = ListPages.GetPage(Creations, size, Page);
        Log.Info("当前页的数据为=" + page.Count.ToString(CultureInfo.InvariantCulture) + ":" + Creations.Count.ToString(CultureInfo.InvariantCulture));
        for (var k = 0; k < size; k++)
        {
            if (k >= page.Count)
            {
                Log.Info("没图片");
                ShowSlot(k, null, null);
                continue;
            }

            var record = page[k];
            if ((uint)record.Paper >= (uint)Papers.Length || (uint)record.Pattern >= (uint)Patterns.Length)
            {
                // Content removed or reordered since it was saved: the record stays, the slot shows nothing.
                Log.Warning($"creation {record.Id} refers to background {record.Paper} and pattern {record.Pattern}, beyond the {Papers.Length} backgrounds and {Patterns.Length} patterns; its slot stays empty");
                ShowSlot(k, null, null);
                continue;
            }

            Log.Info("有图片");
            ShowSlot(k, Papers[record.Paper], Patterns[record.Pattern]);
        }
    }

    /// <summary>Slot <paramref name="k"/> with both pictures, or transparent without them.</summary>
    private void ShowSlot(int k, Sprite? background, Sprite? pattern)
    {
        var paper = Slots.Owner.GetChild(k).GetChild(0).GetComponent<Image>()!;
        var motif = paper.Owner.GetChild(0).GetComponent<Image>()!;
        var color = background is null ? Color.Clear : Color.White;
        if (background is not null)
        {
            paper.Sprite = background;
            motif.Sprite = pattern;
        }

        paper.Color = color;
        motif.Color = color;
    }
}
