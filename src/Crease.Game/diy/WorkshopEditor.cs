using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>
/// The workshop editor: a preview of a paper with a pattern laid over it, the two tabs, and a
/// paged grid of choices (<see cref="WorkshopChoiceGrid"/>). Finishing records the creation
/// (<see cref="WorkshopCreations"/>) once the rewarded video has been watched.
/// </summary>
public sealed class WorkshopEditor : GameComponent, IScrollHandler
{
    /// <summary>Where each pattern sits over each paper: pattern number, then paper, position and scale.</summary>
    public static readonly IReadOnlyList<string> LayoutLines =
    [
        "0_0,22,80,0.75,0.75:1,10,30,0.75,0.75:2,11,40,0.65,0.65:3,20,0,1,1:4,15,40,0.65,0.65",
        "1_0,0,70,0.85,0.85:1,-8,-21,0.75,0.75:2,-9,28,0.75,0.75:3,5,10,1.2,1.2:4,-4,27,0.75,0.75",
        "2_0,0,100,0.8,0.8:1,0,0,0.8,0.8:2,0,40,0.75,0.75:3,16,8,1.2,1.2:4,0,40,0.7,0.7",
        "3_0,-25,100,0.8,0.8:1,-30,40,0.75,0.75:2,-30,50,0.7,0.7:3,0,35,1.2,1.2:4,-25,55,0.75,0.75",
        "4_0,5,80,0.75,0.75:1,3,43,0.8,0.8:2,-4,42,0.7,0.7:3,0,0,1,1:4,0,40,0.7,0.7",
        "5_0,5,100,1,1:1,0,0,1,1:2,0,55,0.8,0.8:3,0,0,1.2,1.2:4,0,50,0.8,0.8",
    ];

    public const string PaperFolder = "PaperFoldbg";
    public const string PatternFolder = "PaperFoldimg";

    /// <summary>No choice made yet, for the pair numbers the log lines show.</summary>
    private const int NoChoice = -1;

    public Button BackButton = null!;
    public Button HistoryButton = null!;

    /// <summary>Shown only while both a paper and a pattern are chosen.</summary>
    public Button FinishButton = null!;

    public Button PaperTab = null!;
    public Button PatternTab = null!;
    public WorkshopCompletion Completion = null!;
    public WorkshopHistory History = null!;

    /// <summary>Preview: the chosen paper.</summary>
    public Image PaperPreview = null!;

    /// <summary>Preview: the chosen pattern over <see cref="PaperPreview"/>.</summary>
    public Image PatternPreview = null!;

    /// <summary>The choice slots; their count is the page size.</summary>
    public Transform Slots = null!;

    /// <summary>The page dots.</summary>
    public Transform DotRow = null!;

    /// <summary>The ring round the slot of the latest choice; hidden while the page shows none.</summary>
    public Transform SelectionRing = null!;

    public Sprite CurrentDot = null!;
    public Sprite OtherDot = null!;

    /// <summary>The area that takes swipes.</summary>
    public SceneObject SwipeArea = null!;

    /// <summary>Every paper, from the resource folder "PaperFoldbg".</summary>
    public Sprite[] Papers = [];

    /// <summary>Every pattern, from the resource folder "PaperFoldimg".</summary>
    public Sprite[] Patterns = [];

    public int ChosenPaper;
    public int ChosenPattern;

    /// <summary>A paper has been chosen.</summary>
    public bool PaperChosen;

    /// <summary>A pattern has been chosen.</summary>
    public bool PatternChosen;

    // The latest choice that completed a pair; only the log lines read them.
    private int pairedPaper = NoChoice;
    private int pairedPattern = NoChoice;

    // The parsed layout table: pattern number, then paper number.
    private Dictionary<int, Dictionary<int, PatternPlacement>> layout = new();

    public WorkshopChoiceGrid Grid { get; private set; } = null!;

    public WorkshopCreations Creations { get; private set; } = null!;

    /// <summary>Clears both previews and activates the editor.</summary>
    public void Show()
    {
        PaperPreview.Color = Color.Clear;
        PatternPreview.Color = Color.Clear;
        Owner.SetActive(true);
    }

    /// <summary>Activates the editor with its previews as they were.</summary>
    public void Reopen() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Back()
    {
        Hide();
        Session.Navigation.OpenHome();
    }

    public void OpenHistory()
    {
        History.Show();
        Hide();
    }

    /// <summary>The finish button: the creation is recorded once the rewarded video has been watched.</summary>
    public void Finish()
    {
        Log.Info($"背景ID={Papers[ChosenPaper].Name}:图片ID={Patterns[ChosenPattern]}");
        Session.Host.ShowVideoAd(RecordCreation);
        Session.Tracker.Track("Video", null);
        Session.RequestSave();
    }

    public void ShowPapers() => ShowList(true);

    public void ShowPatterns() => ShowList(false);

    /// <summary>The wheel anywhere on the editor turns the grid's pages.</summary>
    public void OnScroll(PointerEventData eventData) => Grid.Wheel(eventData.ScrollDelta, Engine.Time.Time);

    protected override void Awake()
    {
        BackButton.OnClick.AddListener(Back);
        FinishButton.OnClick.AddListener(Finish);
        HistoryButton.OnClick.AddListener(OpenHistory);
        PaperTab.OnClick.AddListener(ShowPapers);
        PatternTab.OnClick.AddListener(ShowPatterns);
        layout = DiyLayoutLines.Decode([.. LayoutLines]);
        Grid = new WorkshopChoiceGrid(Slots, DotRow, SelectionRing, CurrentDot, OtherDot, Log, ChoosePaper, ChoosePattern);
        Creations = new WorkshopCreations(Session.Record, Engine.Prefs, Log);
    }

    protected override void OnEnable()
    {
        Creations.Reload();
        Grid.PrepareSlots(PointerPosition);
        Papers = Engine.Resources.LoadAllSprites(PaperFolder);
        Patterns = Engine.Resources.LoadAllSprites(PatternFolder);
        Grid.SetLists(Papers, Patterns);
        ShowPapers();
        Grid.Refresh();
        // Once is enough: the actions only note the press, and a new pair per visit would pile up.
        if (SwipeArea.GetComponent<EventTrigger>() is null)
        {
            Grid.WatchPresses(SwipeArea, PointerPosition);
        }

        if (PaperChosen && PatternChosen)
        {
            FinishButton.Owner.SetActive(true);
        }
        else
        {
            pairedPaper = NoChoice;
            pairedPattern = NoChoice;
            FinishButton.Owner.SetActive(false);
        }
    }

    protected override void OnDisable() => Grid.StopWatching();

    protected override void Update() => Grid.Follow(Engine.Pointer.Position);

    private Vector2 PointerPosition() => Engine.Pointer.Position;

    private void ShowList(bool papers)
    {
        Grid.ShowList(papers);
        SetTab(PaperTab, papers);
        SetTab(PatternTab, !papers);
        Log.Info(papers ? "折纸设置" : "图案选择");
    }

    private static void SetTab(Button tab, bool selected)
    {
        tab.Owner.GetChild(0).SetActive(selected);
        tab.Owner.GetChild(1).SetActive(!selected);
    }

    private void ChoosePaper(int slot)
    {
        if (Grid.PressSwiped)
        {
            return;
        }

        Grid.HighlightSlot(slot);
        PaperChosen = true;
        ChosenPaper = Grid.ChoiceAt(slot);
        if (PatternChosen)
        {
            pairedPaper = ChosenPaper;
            Log.Info("CurrentFoldbgID:" + Number(ChosenPaper) + "TempBgID:" + Number(pairedPaper));
            PlacePattern("BG");
            FinishButton.Owner.SetActive(true);
        }

        PaperPreview.Sprite = Papers[ChosenPaper];
        PatternPreview.SetNativeSize();
        PaperPreview.Color = Color.White;
    }

    private void ChoosePattern(int slot)
    {
        if (Grid.PressSwiped)
        {
            return;
        }

        Grid.HighlightSlot(slot);
        PatternChosen = true;
        ChosenPattern = Grid.ChoiceAt(slot);
        if (PaperChosen)
        {
            pairedPattern = ChosenPattern;
            Log.Info("CurrentFoldimgID:" + Number(ChosenPattern) + "TempIconID:" + Number(pairedPattern));
            PlacePattern("Icon");
            FinishButton.Owner.SetActive(true);
        }

        PatternPreview.Sprite = Patterns[ChosenPattern];
        PatternPreview.SetNativeSize();
        PatternPreview.Color = Color.White;
    }

    /// <summary>Places the pattern by the layout table's entry for the chosen pair; without one it stays where it was.</summary>
    private void PlacePattern(string by)
    {
        if (!layout.TryGetValue(ChosenPattern, out var row))
        {
            Log.Warning($"pattern {Number(ChosenPattern)} has no row in the layout table; it keeps its placement");
            return;
        }

        foreach (var (paper, place) in row)
        {
            Log.Info(by + "在读取配置data.Key:" + Number(paper) + "TempBgID:" + Number(pairedPaper));
            if (paper != ChosenPaper)
            {
                continue;
            }

            Log.Info(by + "获取到配置");
            PatternPreview.RectTransform!.AnchoredPosition = new Vector2(place.X, place.Y);
            PatternPreview.Transform.LocalScale = new Vector3(place.ScaleX, place.ScaleY, 0f);
            Log.Info(by + "中Data数据:X=" + Number(place.X) + ",Y=" + Number(place.Y) + ",W=" + Scale(place.ScaleX) + ",H=" + Scale(place.ScaleY));
            return;
        }
    }

    /// <summary>The video's reward: adds the creation under the next number and shows the completion screen.</summary>
    private void RecordCreation()
    {
        Creations.Add(ChosenPaper, ChosenPattern);
        Completion.Show(Papers[ChosenPaper], Patterns[ChosenPattern]);
        Hide();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Scale(float value) => value.ToString(CultureInfo.InvariantCulture);
}
