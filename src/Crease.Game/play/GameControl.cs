using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Play.Folding;
using Crease.Game.Rewards;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Physics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>
/// The level controller: loads the level on screen, keeps its cut lines and fold state, and
/// turns taps into fold moves. The fold move, the undo, the victory and the hint live in the
/// other parts of this class.
/// </summary>
public sealed partial class GameControl : GameComponent
{
    public const string FingerName = "Finger";
    public const string LinesName = "Lines";
    public const string DashProperty = "_Position";
    public const float LineZ = -0.001f;

    /// <summary>Taps may start a fold move.</summary>
    public bool isOperational;

    /// <summary>A level is being played rather than the home screen shown.</summary>
    public bool isStartGame;

    /// <summary>The fold rules' state of the level on screen: history, pieces' folds and drawing orders.</summary>
    public FoldModel foldModel = new(FoldBoard.Empty);

    /// <summary>Folds now in effect: +1 per fold, −1 per undo.</summary>
    public int foldTimes => foldModel.FoldsInEffect;

    public PaperFoldData paperData = null!;
    public PaperFold currentPaperData = null!;
    public SceneObject mainPaper = null!;
    public SceneObject? paperRoot;
    public SceneObject grayPattern = null!;
    public IReadOnlyList<CutLinePoints> currentCutLines => foldModel.Board.Lines;
    public int currentFoldPhase;
    public bool isDividedPhaseExist;
    public List<SceneObject> normalPapers = new();

    /// <summary>Per piece of <see cref="normalPapers"/>: how many fold moves have taken it along; an undo does not lower it.</summary>
    public IReadOnlyList<int> normalPaperFoldTimes => foldModel.FoldCounts;

    public List<LineRenderer> cutLineRender = new();
    public SceneObject lineRoot = null!;

    /// <summary>One drawn cut line: a two-point line renderer whose material has the dash offset "_Position".</summary>
    public ISceneTemplate cutLineTemplate = null!;

    /// <summary>Fold history: line indices in fold order; an undo removes the last.</summary>
    public IReadOnlyList<int> cutOrder => foldModel.History;

    /// <summary>Drawing order of the next folded piece: +3 per piece folded, −3 per piece folded back.</summary>
    public int sortingOrderNum => foldModel.NextDrawingOrder;

    /// <summary>The normal levels, as catalogue indices in play order.</summary>
    public List<int> allID = new();

    public Material outLineShineMaterial = null!;
    public SceneObject fingerTip = null!;
    public Vector3 fingDefaultPosition = new(7, 0, 0);

    /// <summary>Folds made in the level, undone ones included.</summary>
    public int realFoldTimes;

    public BGData bgData = null!;

    private readonly List<Collider2D> hits = new();

    // Counts levels removed from the screen, so a win's delayed steps can tell that their level is gone.
    private int levelsTornDown;

    /// <summary>The paper centre: the main paper's first child.</summary>
    public Vector3 PaperCentre => mainPaper.GetChild(0).Transform.Position;

    protected override void Start()
    {
        fingerTip = Scene.Find(FingerName) ?? throw new InvalidOperationException($"The scene has no \"{FingerName}\" object.");
        fingerTip.Transform.Position = fingDefaultPosition;
        fingerTip.SetActive(false);
        Engine.Tweens.Scale(fingerTip.Transform, 0.8f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(fingerTip);

        paperData = PaperFoldData.Load(Engine.Resources);
        bgData = BGData.Load(Engine.Resources);
        lineRoot = Scene.Find(LinesName) ?? throw new InvalidOperationException($"The scene has no \"{LinesName}\" object.");
        isOperational = false;
        if (Session.Record.Level == 0 && Session.Record.Loop == 0)
        {
            StartSequence(ShowTips());
        }

        for (var id = 0; id < paperData.data.Count; id++)
        {
            if (Session.SpecialLevels.IsNormalLevel(id))
            {
                allID.Add(id);
            }
        }

        Session.Record.FitLevel(allID.Count);
        LoadLevel(allID[Session.Record.Level]);
        Session.Play.NormalLevelCount = allID.Count;
    }

    /// <summary>
    /// Taps on the sheet: every piece under the pointer is asked to fold, topmost first. A press
    /// that an interface widget took is not also a tap on the paper beneath it.
    /// </summary>
    protected override void Update()
    {
        if (!Engine.Pointer.WentDown || !isOperational || !isStartGame || Engine.Interface.PressTakenThisFrame)
        {
            return;
        }

        Engine.Physics.OverlapPointAll(TapPoint, hits);
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Owner;
            if (hit.Tag == "Paper" && hit.GetComponent<Paper>() is { } paper)
            {
                paper.OnClick();
            }
        }
    }

    /// <summary>Puts catalogue entry <paramref name="levelID"/> on screen.</summary>
    public void LoadLevel(int levelID)
    {
        currentPaperData = paperData.data[levelID];
        Session.Screens.Hud.UpdateLevelText();
        paperRoot = Scene.Instantiate(currentPaperData.paperTemplate);

        mainPaper = Scene.FindWithTag("MainPaper") ?? throw new InvalidOperationException($"Level {levelID} has no \"MainPaper\".");
        mainPaper.GetComponent<MeshRenderer>()!.SortingOrder = 8;
        grayPattern = Scene.Find("GrayPattern") ?? throw new InvalidOperationException($"Level {levelID} has no \"GrayPattern\".");
        grayPattern.GetComponent<SpriteRenderer>()!.SortingOrder = 9;
        foreach (var centrePattern in Scene.FindAllWithTag("CenterPattern"))
        {
            centrePattern.GetComponent<MeshRenderer>()!.SortingOrder = 10;
        }

        foldModel = new FoldModel(FoldBoard.Of(currentPaperData));
        isDividedPhaseExist = currentPaperData.cutLineDivededNum.Count > 0;
        for (var i = 0; i < currentPaperData.cutLineEnd.Count; i++)
        {
            var start = currentPaperData.cutLineStart[i];
            var end = currentPaperData.cutLineEnd[i];
            var lineObject = Scene.Instantiate(cutLineTemplate, lineRoot);
            var line = lineObject.GetComponent<LineRenderer>()!;
            line.SetPosition(0, new Vector3(start.X, start.Y, LineZ));
            line.SetPosition(1, new Vector3(end.X, end.Y, LineZ));
            cutLineRender.Add(line);
            Engine.Tweens.MaterialFloat(line.Material, DashProperty, 10f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(lineObject);
            if (!foldModel.Board.IsLineShownInPhase(i, 0))
            {
                line.Enabled = false;
            }
        }

        foreach (var piece in Scene.FindAllWithTag("Paper"))
        {
            piece.GetComponent<MeshRenderer>()!.SortingOrder = 8;
            normalPapers.Add(piece);
            piece.GetChild(1).GetComponent<MeshRenderer>()!.SortingOrder = 5;
        }

        // The model knows the pieces by their place in the level file, which is their place in the scene.
        if (normalPapers.Count != foldModel.Board.PieceCount)
        {
            throw new InvalidOperationException($"Level {levelID} shows {normalPapers.Count} pieces for {foldModel.Board.PieceCount} in its file.");
        }

        Log.Info("Load Level " + levelID.ToString(CultureInfo.InvariantCulture));
        if (!Session.Play.NoLevelStartedYet)
        {
            Session.Host.StartRecord();
        }

        Session.Play.LevelCleared = false;
        isOperational = true;
        Session.Tracker.Track("Level_ID", Session.Record.Level.ToString(CultureInfo.InvariantCulture));
        Session.Play.LevelStartTime = Time.RealTimeSinceStartup;
        realFoldTimes = 0;
    }

    /// <summary>Replays the current normal level from its unfolded start.</summary>
    public IEnumerator ResetLoadLevel()
    {
        Session.Play.HintShowing = false;
        TearDown();
        yield return null;
        LoadLevel(allID[Session.Record.Level]);
    }

    /// <summary>Plays catalogue entry <paramref name="level"/> behind the fade mask.</summary>
    public IEnumerator LoadSpeciaLevel(int level)
    {
        StartSequence(Session.Screens.Hud.FadeThroughBlack());
        yield return new WaitSeconds(0.31f);
        TearDown();
        yield return null;
        LoadLevel(level);
    }

    /// <summary>
    /// Removes the level on screen and clears the per-level state. The caller waits a frame before
    /// loading again: destruction takes effect at the end of the frame.
    /// </summary>
    private void TearDown()
    {
        levelsTornDown++;
        Scene.Destroy(paperRoot);
        Session.Screens.Hud.CloseVictory();
        currentFoldPhase = 0;
        foldModel = new FoldModel(FoldBoard.Empty);
        normalPapers.Clear();
        foreach (var line in cutLineRender)
        {
            Scene.Destroy(line.Owner);
        }

        cutLineRender.Clear();
    }

    /// <summary>The pointer in world coordinates, on the paper's plane.</summary>
    private Vector2 TapPoint => Engine.Camera.ScreenToWorld(Engine.Pointer.Position);
}
