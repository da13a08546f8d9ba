using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Logging;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>
/// The editor's paged grid of choices: which list it shows, the page, the page dots, the
/// highlight and the swipes, wheel notches and dot clicks that turn pages. A tap on a filled
/// slot is handed to the editor.
/// </summary>
public sealed class WorkshopChoiceGrid
{
    /// <summary>Pixels the pointer must move, across or down, before a press counts as a swipe.</summary>
    public const float SwipeThreshold = 10f;

    /// <summary>Frame border around a slot's picture window, in reference pixels.</summary>
    public const float SlotMargin = 20f;

    /// <summary>The slots the scene gives the grid: a page of choices.</summary>
    public const int SlotsPerPage = 6;

    private readonly Transform slots;
    private readonly Transform selectionRing;
    private readonly Transform dotRow;
    private readonly Sprite currentDot;
    private readonly Sprite otherDot;
    private readonly DebugLog log;
    private readonly List<Image> dots = [];
    private readonly PageWheel wheel = new();
    private readonly Action<int> goToPage;

    // One choose action per slot and list, made once so building a page allocates nothing.
    private readonly Action[] choosePaper;
    private readonly Action[] choosePattern;

    private Sprite[] papers = [];
    private Sprite[] patterns = [];

    // Pointer screen position at the press being watched.
    private Vector2 pressedAt;

    /// <param name="slots">the choice slots; their count is the page size</param>
    /// <param name="dotRow">the holder of the page dots</param>
    /// <param name="selectionRing">the ring that goes round the chosen slot</param>
    public WorkshopChoiceGrid(Transform slots, Transform dotRow, Transform selectionRing, Sprite currentDot, Sprite otherDot, DebugLog log, Action<int> onPaper, Action<int> onPattern)
    {
        this.slots = slots;
        this.dotRow = dotRow;
        this.selectionRing = selectionRing;
        this.currentDot = currentDot;
        this.otherDot = otherDot;
        this.log = log;
        goToPage = GoTo;
        var size = PageSize;
        choosePaper = new Action[size];
        choosePattern = new Action[size];
        for (var k = 0; k < size; k++)
        {
            var slot = k;
            choosePaper[k] = () => onPaper(slot);
            choosePattern[k] = () => onPattern(slot);
        }
    }

    public int PageSize => slots.Owner.ChildCount;

    /// <summary>Pages of papers.</summary>
    public int PaperPages { get; private set; }

    /// <summary>Pages of patterns.</summary>
    public int PatternPages { get; private set; }

    /// <summary>Page on screen, of whichever list <see cref="ShowsPapers"/> selects.</summary>
    public int Page { get; private set; }

    /// <summary>The grid lists papers (true) or patterns (false).</summary>
    public bool ShowsPapers { get; private set; } = true;

    /// <summary>A press is being watched for a swipe.</summary>
    public bool Watching { get; private set; }

    /// <summary>The current press has been judged a swipe, so releasing it over a slot chooses nothing.</summary>
    public bool PressSwiped { get; private set; }

    /// <summary>Index in the list on screen of slot <paramref name="slot"/> of the page.</summary>
    public int ChoiceAt(int slot) => Page * PageSize + slot;

    /// <summary>Takes the lists to choose from, back on the first page.</summary>
    public void SetLists(Sprite[] paperSprites, Sprite[] patternSprites)
    {
        papers = paperSprites;
        patterns = patternSprites;
        PaperPages = WorkshopPageDots.PageCount(papers.Length, PageSize);
        PatternPages = WorkshopPageDots.PageCount(patterns.Length, PageSize);
        Page = 0;
    }

    /// <summary>Shows the first page of the papers (true) or the patterns (false), unhighlighted.</summary>
    public void ShowList(bool paperList)
    {
        ClearHighlight();
        wheel.Reset();
        Page = 0;
        ShowsPapers = paperList;
        Refresh();
    }

    /// <summary>Fills the page on screen and makes its dots again.</summary>
    public void Refresh()
    {
        BuildPage();
        WorkshopPageDots.Rebuild(dotRow, dots, Pages, currentDot, otherDot, log, goToPage);
    }

    /// <summary>A frame's wheel notches: a whole notch turns a page as a swipe does, rolled towards the player forwards.</summary>
    public void Wheel(float notches, float now)
    {
        var step = wheel.Take(notches, now);
        if (step != 0)
        {
            TurnPage(step > 0);
        }
    }

    /// <summary>A click on dot <paramref name="page"/>: turns there as a swipe in its direction would; the page shown stays.</summary>
    public void GoTo(int page)
    {
        if (page != Page && page >= 0 && page < Pages)
        {
            Turned(page > Page, page);
        }
    }

    /// <summary>Follows the watched press: once it moves past the threshold it is a swipe, and across turns the page.</summary>
    public void Follow(Vector2 pointer)
    {
        if (!Watching)
        {
            return;
        }

        var dx = pointer.X - pressedAt.X;
        var dy = pointer.Y - pressedAt.Y;
        if (MathF.Abs(dx) <= SwipeThreshold && MathF.Abs(dy) <= SwipeThreshold)
        {
            return;
        }

        PressSwiped = true;
        Watching = false;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            TurnPage(dx < 0f);
        }
    }

    /// <summary>Forgets the watched press; a press hidden away mid-watch must not turn a page later.</summary>
    public void StopWatching() => Watching = false;

    /// <summary>Every slot gets a button and the swipe watch, once.</summary>
    public void PrepareSlots(Func<Vector2> pointer)
    {
        var children = slots.Owner.Children;
        for (var k = 0; k < children.Count; k++)
        {
            if (children[k].GetComponent<Button>() is null)
            {
                children[k].AddComponent<Button>();
            }

            if (children[k].GetComponent<EventTrigger>() is null)
            {
                WatchPresses(children[k], pointer);
            }
        }
    }

    /// <summary>Presses on <paramref name="target"/> are watched for a swipe.</summary>
    public void WatchPresses(SceneObject target, Func<Vector2> pointer)
    {
        PointerTriggers.Attach(() => PressDown(pointer()), target, EventTriggerType.PointerDown);
        PointerTriggers.Attach(StopWatching, target, EventTriggerType.PointerUp);
    }

    /// <summary>Puts the ring round slot <paramref name="slot"/>: the choice made reads as chosen, the others stay as they are.</summary>
    public void HighlightSlot(int slot)
    {
        var ring = selectionRing.Owner;
        ring.SetParent(slots.Owner.GetChild(slot));
        selectionRing.LocalPosition = Vector3.Zero;
        ring.SetActive(true);
    }

    private void PressDown(Vector2 pointer)
    {
        pressedAt = pointer;
        Watching = true;
        PressSwiped = false;
    }

    private int Pages => ShowsPapers ? PaperPages : PatternPages;

    // A swipe at either end still says which way it went and where the grid stays.
    private void TurnPage(bool left)
    {
        var page = left ? Page + 1 : Page - 1;
        if (page >= 0 && page < Pages)
        {
            Turned(left, page);
        }
        else
        {
            LogTurn(left);
        }
    }

    private void Turned(bool left, int page)
    {
        Page = page;
        BuildPage();
        log.Info("我SetIndexImg被执行了");
        WorkshopPageDots.Mark(dots, Page, currentDot, otherDot);
        ClearHighlight();
        LogTurn(left);
    }

    private void LogTurn(bool left) =>
        log.Info((left ? "左=" : "右=") + Page.ToString(CultureInfo.InvariantCulture) + ":" + Pages.ToString(CultureInfo.InvariantCulture));

    private void BuildPage()
    {
        var list = ShowsPapers ? papers : patterns;
        var size = PageSize;
        var first = Page * size;
        for (var k = 0; k < size; k++)
        {
            var slot = slots.Owner.GetChild(k);
            var button = slot.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            var picture = slot.GetChild(0).GetComponent<Image>()!;
            var index = first + k;
            if (index < list.Length)
            {
                ShowChoice(picture, list[index]);
                button.OnClick.AddListener(ShowsPapers ? choosePaper[k] : choosePattern[k]);
            }
            else
            {
                picture.Color = Color.Clear;
            }
        }
    }

    /// <summary>The choice's sprite, fitted inside the slot's window keeping its proportions.</summary>
    private static void ShowChoice(Image picture, Sprite sprite)
    {
        picture.Sprite = sprite;
        picture.Color = Color.White;
        var rect = picture.RectTransform!;
        var window = picture.Owner.Parent!.GetComponent<RectTransform>()!.SizeDelta.X - 2f * SlotMargin;
        var fit = window / MathF.Max(sprite.Rect.Width, sprite.Rect.Height);
        rect.SizeDelta = new Vector2(sprite.Rect.Width * fit, sprite.Rect.Height * fit);
    }

    private void ClearHighlight() => selectionRing.Owner.SetActive(false);
}
