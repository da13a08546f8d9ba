/*
 * Fills the choice slots with one page of backgrounds or patterns, turns pages on sideways swipes
 * and puts a tapped choice into the preview. IsBg selects the list and CurrentIndex the page;
 * BuildPage combines them with the slot number to find each sprite and attach the matching choose
 * action. A press sets IsInputDown, Update then measures its movement, and pressSwiped tells the
 * choose methods to ignore a press that became a swipe. CreateChoiceActions and PrepareSlots must
 * run, and the lists and page counts be loaded, before a page is built, because BuildPage uses the
 * action arrays and expects a Button on each slot.
 */
using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The editor's grid of choices: tabs, pages, dots, swipes and the two kinds of choice.</summary>
public sealed partial class UIDIY
{
    /// <summary>Pixels the pointer must move, across or down, before a press counts as a swipe.</summary>
    public const float SwipeThreshold = 10f;

    /// <summary>Frame border around a slot's picture window, in reference pixels.</summary>
    public const float SlotMargin = 20f;

    private static readonly Color Highlight = new(0f, 0f, 0f, 0.3f);

    private readonly List<Image> dots = [];

    // One choose action per slot and list, made once so building a page allocates nothing.
    private Action[] chooseBackground = [];
    private Action[] choosePattern = [];

    // The current press has been judged a swipe, so releasing it over a slot chooses nothing.
    private bool pressSwiped;

    /// <summary>
    /// Read from the scene on each use, while the action arrays are sized once, so the slot count
    /// must not grow after CreateChoiceActions has run.
    /// </summary>
    private int PageSize => guid.Owner.ChildCount;

    public void PaperChange() => SwitchList(true);

    public void ImgChange() => SwitchList(false);

    /// <summary>
    /// Judges a press once: the first movement past the threshold clears IsInputDown, so one press
    /// turns at most one page. With a threshold of 10, a move of (-12, 5) goes to the next page,
    /// while (4, -15) turns nothing yet still counts as a swipe and cancels the tap.
    /// </summary>
    protected override void Update()
    {
        if (!IsInputDown)
        {
            return;
        }

        var position = Engine.Pointer.Position;
        UpPoint = new Vector3(position, 0f);
        var dx = UpPoint.X - DownPoint.X;
        var dy = UpPoint.Y - DownPoint.Y;
        if (MathF.Abs(dx) <= SwipeThreshold && MathF.Abs(dy) <= SwipeThreshold)
        {
            return;
        }

        pressSwiped = true;
        IsInputDown = false;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            TurnPage(dx < 0f);
        }
    }

    /// <summary>
    /// Moving left goes to the next page. At either end the page and dots stay untouched, and only
    /// the log line is written.
    /// </summary>
    private void TurnPage(bool left)
    {
        var pages = IsBg ? bgIndex : iconIndex;
        var turned = false;
        if (left && CurrentIndex < pages - 1)
        {
            CurrentIndex++;
            turned = true;
        }
        else if (!left && CurrentIndex > 0)
        {
            CurrentIndex--;
            turned = true;
        }

        if (turned)
        {
            BuildPage();
            UpdateDots();
        }

        Log.Info((left ? "左=" : "右=") + CurrentIndex.ToString(CultureInfo.InvariantCulture) + ":" + pages.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The page returns to 0 because the other list may have fewer pages. IsBg must be set before
    /// BuildPage and RebuildDots, which both read it to pick their list.
    /// </summary>
    private void SwitchList(bool backgrounds)
    {
        ClearHighlight();
        CurrentIndex = 0;
        IsBg = backgrounds;
        BuildPage();
        RebuildDots();
        SetTab(btn_paperChange, backgrounds);
        SetTab(btn_imgChange, !backgrounds);
        Log.Info(backgrounds ? "折纸设置" : "图案选择");
    }

    private static void SetTab(Button tab, bool selected)
    {
        tab.Owner.GetChild(0).SetActive(selected);
        tab.Owner.GetChild(1).SetActive(!selected);
    }

    /// <summary>
    /// Old listeners are removed first, or a tap would also run the actions left by earlier pages.
    /// With 6 slots and 8 choices, page 1 starts at index 6: slots 0 and 1 show choices 6 and 7,
    /// and slots 2 to 5 turn transparent and keep no listener, so tapping them chooses nothing.
    /// </summary>
    private void BuildPage()
    {
        var list = IsBg ? BGlist : iconList;
        var size = PageSize;
        var first = CurrentIndex * size;
        for (var k = 0; k < size; k++)
        {
            var slot = guid.Owner.GetChild(k);
            var button = slot.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            var picture = slot.GetChild(0).GetComponent<Image>()!;
            var index = first + k;
            if (index < list.Length)
            {
                ShowChoice(picture, list[index]);
                button.OnClick.AddListener(IsBg ? chooseBackground[k] : choosePattern[k]);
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
        // The frame's width less a margin on both sides: 200 wide leaves 160. The longer side of
        // the sprite is scaled to that, so a 320 by 160 sprite gets fit 0.5 and becomes 160 by 80.
        var window = picture.Owner.Parent!.GetComponent<RectTransform>()!.SizeDelta.X - 2f * SlotMargin;
        var fit = window / MathF.Max(sprite.Rect.Width, sprite.Rect.Height);
        rect.SizeDelta = new Vector2(sprite.Rect.Width * fit, sprite.Rect.Height * fit);
    }

    private void RebuildDots() => DiyPageDots.Rebuild(guidIndex, dots, IsBg ? bgIndex : iconIndex, CurrentIndexImg, NotCurrentIndexImg, Log);

    /// <summary>
    /// Also drops the highlight, since after a page turn the same slot holds a different choice.
    /// </summary>
    private void UpdateDots()
    {
        Log.Info("我SetIndexImg被执行了");
        DiyPageDots.Mark(dots, CurrentIndex, CurrentIndexImg, NotCurrentIndexImg);
        ClearHighlight();
    }

    private void ClearHighlight()
    {
        var slots = guid.Owner.Children;
        for (var k = 0; k < slots.Count; k++)
        {
            slots[k].GetComponent<Image>()!.Color = Color.White;
        }
    }

    private void CreateChoiceActions()
    {
        var size = PageSize;
        chooseBackground = new Action[size];
        choosePattern = new Action[size];
        for (var k = 0; k < size; k++)
        {
            // A copy per turn of the loop; lambdas capturing k itself would all see its final
            // value, one past the last slot.
            var slot = k;
            chooseBackground[k] = () => ChooseBackground(slot);
            choosePattern[k] = () => ChoosePattern(slot);
        }
    }

    /// <summary>Every slot gets a button and the swipe watch, once.</summary>
    private void PrepareSlots()
    {
        var slots = guid.Owner.Children;
        for (var k = 0; k < slots.Count; k++)
        {
            if (slots[k].GetComponent<Button>() is null)
            {
                slots[k].AddComponent<Button>();
            }

            if (slots[k].GetComponent<EventTrigger>() is null)
            {
                WatchPresses(slots[k]);
            }
        }
    }

    private void WatchPresses(SceneObject target)
    {
        PointerTriggers.Attach(PressDown, target, EventTriggerType.PointerDown);
        PointerTriggers.Attach(PressUp, target, EventTriggerType.PointerUp);
    }

    private void PressDown()
    {
        DownPoint = new Vector3(Engine.Pointer.Position, 0f);
        IsInputDown = true;
        pressSwiped = false;
    }

    /// <summary>
    /// Leaves pressSwiped as it is, so a click arriving with the release can still be recognised as
    /// part of a swipe; the next PressDown clears it.
    /// </summary>
    private void PressUp() => IsInputDown = false;

    /// <summary>
    /// Turns the slot into a list index: page 2 with 6 slots, slot 3, gives 15. The pattern's
    /// placement depends on both choices, so it is set, and the finish button shown, only when a
    /// pattern has been chosen too.
    /// </summary>
    private void ChooseBackground(int slot)
    {
        if (pressSwiped)
        {
            return;
        }

        HighlightSlot(slot);
        isBGfill = true;
        CurrentFoldbgID = CurrentIndex * PageSize + slot;
        if (isiconfill)
        {
            TempBgID = CurrentFoldbgID;
            Log.Info("CurrentFoldbgID:" + Number(CurrentFoldbgID) + "TempBgID:" + Number(TempBgID));
            PlacePattern("BG");
            btn_Achieve.Owner.SetActive(true);
        }

        // Done with or without a pattern, so a first choice is visible at once; white undoes the
        // transparency that Show gives the preview.
        Foldbg.Sprite = BGlist[CurrentFoldbgID];
        Foldimg.SetNativeSize();
        Foldbg.Color = Color.White;
    }

    /// <summary>
    /// Mirrors ChooseBackground for the pattern list, so the two choices can be made in either
    /// order and whichever comes second completes the pair.
    /// </summary>
    private void ChoosePattern(int slot)
    {
        if (pressSwiped)
        {
            return;
        }

        HighlightSlot(slot);
        isiconfill = true;
        CurrentFoldimgID = CurrentIndex * PageSize + slot;
        if (isBGfill)
        {
            TempIconID = CurrentFoldimgID;
            Log.Info("CurrentFoldimgID:" + Number(CurrentFoldimgID) + "TempIconID:" + Number(TempIconID));
            PlacePattern("Icon");
            btn_Achieve.Owner.SetActive(true);
        }

        Foldimg.Sprite = iconList[CurrentFoldimgID];
        Foldimg.SetNativeSize();
        Foldimg.Color = Color.White;
    }

    private void HighlightSlot(int slot)
    {
        ClearHighlight();
        guid.Owner.GetChild(slot).GetComponent<Image>()!.Color = Highlight;
    }

    /// <summary>Places the pattern by the layout table's entry for the chosen pair; without one it stays where it was.</summary>
    private void PlacePattern(string by)
    {
        if (!SetIconDic.TryGetValue(CurrentFoldimgID, out var row))
        {
            Log.Warning($"pattern {Number(CurrentFoldimgID)} has no row in the layout table; it keeps its placement");
            return;
        }

        // Scans the pattern's row for the chosen paper. Pattern 1 over paper 1, for example, is
        // listed at (-8, -21) with scale 0.75. A row without that paper ends the loop with no
        // change and no warning; the text in by only labels log lines.
        foreach (var (paper, place) in row)
        {
            Log.Info(by + "在读取配置data.Key:" + Number(paper) + "TempBgID:" + Number(TempBgID));
            if (paper != CurrentFoldbgID)
            {
                continue;
            }

            Log.Info(by + "获取到配置");
            Foldimg.RectTransform!.AnchoredPosition = new Vector2(place._posx, place._posy);
            Foldimg.Transform.LocalScale = new Vector3(place._scaleX, place._scaleY, 0f);
            Log.Info(by + "中Data数据:X=" + Number(place._posx) + ",Y=" + Number(place._posy) + ",W=" + Scale(place._scaleX) + ",H=" + Scale(place._scaleY));
            return;
        }
    }

    /// <summary>
    /// The invariant culture keeps the logged digits and signs the same under any system language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Scale(float value) => value.ToString(CultureInfo.InvariantCulture);
}
