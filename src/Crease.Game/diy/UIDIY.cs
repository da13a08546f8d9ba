using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>
/// The DIY editor: a preview of a paper background with a pattern laid over it, and a paged grid
/// of choices. Owns the saved creations and writes the record's creation lines; the grid, the
/// choices and the swipes are in the other part of this class.
/// </summary>
public sealed partial class UIDIY : GameComponent
{
    /// <summary>Where stored creation lines that could not be decoded are kept once a new creation replaces them.</summary>
    public const string UnreadableLinesName = PlayerRecord.DataName + ".divData.unreadable";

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

    public const string BackgroundFolder = "PaperFoldbg";
    public const string PatternFolder = "PaperFoldimg";

    /// <summary>Background of the last completed combination, -1 for none; read only by log lines.</summary>
    public int TempBgID = -1;

    /// <summary>Pattern of the last completed combination, -1 for none; read only by log lines.</summary>
    public int TempIconID = -1;

    public Button btn_back = null!;
    public Button btn_history = null!;

    /// <summary>Shown only while both a background and a pattern are chosen.</summary>
    public Button btn_Achieve = null!;

    public Button btn_paperChange = null!;
    public Button btn_imgChange = null!;
    public UIDiyAchieve DIY_Achieve = null!;
    public UIDIYHistory DIY_History = null!;

    /// <summary>Preview: the chosen background.</summary>
    public Image Foldbg = null!;

    /// <summary>Preview: the chosen pattern over <see cref="Foldbg"/>.</summary>
    public Image Foldimg = null!;

    /// <summary>The choice slots; their count is the page size.</summary>
    public Transform guid = null!;

    /// <summary>The page dots.</summary>
    public Transform guidIndex = null!;

    public Sprite CurrentIndexImg = null!;
    public Sprite NotCurrentIndexImg = null!;

    /// <summary>The area that takes swipes.</summary>
    public SceneObject dragScope = null!;

    /// <summary>Every background, from the resource folder "PaperFoldbg".</summary>
    public Sprite[] BGlist = [];

    /// <summary>Every pattern, from the resource folder "PaperFoldimg".</summary>
    public Sprite[] iconList = [];

    /// <summary>Pages of backgrounds.</summary>
    public int bgIndex;

    /// <summary>Pages of patterns.</summary>
    public int iconIndex;

    /// <summary>Page on screen, of whichever list <see cref="IsBg"/> selects.</summary>
    public int CurrentIndex;

    public int CurrentFoldbgID;
    public int CurrentFoldimgID;

    /// <summary>The grid lists backgrounds (true) or patterns (false).</summary>
    public bool IsBg = true;

    /// <summary>A press is being watched for a swipe.</summary>
    public bool IsInputDown;

    /// <summary>Pointer screen position at the press.</summary>
    public Vector3 DownPoint;

    /// <summary>Latest pointer screen position while watching.</summary>
    public Vector3 UpPoint;

    /// <summary>A background has been chosen.</summary>
    public bool isBGfill;

    /// <summary>A pattern has been chosen.</summary>
    public bool isiconfill;

    /// <summary>The saved creations by <c>_id</c>.</summary>
    public Dictionary<int, DivData> _divdata = new();

    /// <summary>The parsed layout table: pattern number, then paper number.</summary>
    public Dictionary<int, Dictionary<int, IconData>> SetIconDic = new();

    public List<string> Icondata = [.. LayoutLines];

    // The stored lines could not be decoded at the last activation: they stay in the record
    // untouched until a new creation replaces them, and are kept aside first.
    private bool storedUnreadable;

    /// <summary>Clears both previews and activates the editor.</summary>
    public void Show()
    {
        Foldbg.Color = Color.Clear;
        Foldimg.Color = Color.Clear;
        Owner.SetActive(true);
    }

    /// <summary>Activates the editor with its previews as they were.</summary>
    public void back_Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Back()
    {
        Hide();
        Session.Navigation.OpenHome();
    }

    public void OpenHistory()
    {
        DIY_History.Show();
        Hide();
    }

    /// <summary>The finish button: the creation is recorded once the rewarded video has been watched.</summary>
    public void OpenAchieve()
    {
        Log.Info($"背景ID={BGlist[CurrentFoldbgID].Name}:图片ID={iconList[CurrentFoldimgID]}");
        Session.Host.ShowVideoAd(RecordCreation);
        Session.Tracker.Track("Video", null);
        Session.RequestSave();
    }

    protected override void Awake()
    {
        btn_back.OnClick.AddListener(Back);
        btn_Achieve.OnClick.AddListener(OpenAchieve);
        btn_history.OnClick.AddListener(OpenHistory);
        btn_paperChange.OnClick.AddListener(PaperChange);
        btn_imgChange.OnClick.AddListener(ImgChange);
        SetIconDic = DiyLayoutLines.Decode(Icondata);
        CreateChoiceActions();
    }

    protected override void OnEnable()
    {
        var stored = Session.Record.CreationLines;
        storedUnreadable = false;
        if (stored.Count > 0)
        {
            var loaded = DiyRecords.TryLoad(stored, Log, "workshop");
            storedUnreadable = loaded is null;
            _divdata = loaded ?? new Dictionary<int, DivData>();
            if (loaded is not null)
            {
                Log.Info("DIv有数据" + _divdata.Count);
            }
        }

        PrepareSlots();
        BGlist = Engine.Resources.LoadAllSprites(BackgroundFolder);
        iconList = Engine.Resources.LoadAllSprites(PatternFolder);
        bgIndex = DiyPageDots.PageCount(BGlist.Length, PageSize);
        iconIndex = DiyPageDots.PageCount(iconList.Length, PageSize);
        CurrentIndex = 0;
        PaperChange();
        BuildPage();
        RebuildDots();
        // Once is enough: the actions only note the press, and a new pair per visit would pile up.
        if (dragScope.GetComponent<EventTrigger>() is null)
        {
            WatchPresses(dragScope);
        }

        if (isBGfill && isiconfill)
        {
            btn_Achieve.Owner.SetActive(true);
        }
        else
        {
            TempBgID = -1;
            TempIconID = -1;
            btn_Achieve.Owner.SetActive(false);
        }
    }

    // A press hidden away mid-watch must not turn a page when the editor comes back.
    protected override void OnDisable() => IsInputDown = false;

    /// <summary>The video's reward: adds the creation under the next number and shows the completion screen.</summary>
    private void RecordCreation()
    {
        if (storedUnreadable)
        {
            Engine.Prefs.SetString(UnreadableLinesName, string.Join("\n", Session.Record.CreationLines));
            Log.Warning($"the unreadable creation lines are kept under \"{UnreadableLinesName}\"");
            storedUnreadable = false;
        }

        // Numbers are dense from 0; a hand-edited record with gaps must not make the reward fail.
        var id = _divdata.Count;
        while (_divdata.ContainsKey(id))
        {
            id++;
        }

        _divdata.Add(id, new DivData { _id = id, _bgIndex = CurrentFoldbgID, _imgIndex = CurrentFoldimgID });
        Session.Record.SetCreationLines(CreationLines.Encode(_divdata));
        DIY_Achieve.Show();
        Hide();
    }
}
