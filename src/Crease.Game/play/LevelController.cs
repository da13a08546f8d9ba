using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Ui;
using Crease.Platform.Input;
using Crease.Platform.Physics;
using Crease.Platform.Sequences;

namespace Crease.Game.Play;

/// <summary>
/// The level flow: loads a level on screen, tears it down, replays it, presents a win and moves
/// on to the next level or to a chosen catalogue level. Taps on the paper go to the fold moves;
/// the board, the view, the hint, the win's rewards and the reports are its parts.
/// </summary>
public sealed class LevelController : GameComponent
{
    /// <summary>The scene object carrying the controller, as scripts address it.</summary>
    public const string ObjectName = "GameControl";

    // The fade mask covers the screen this long before a level is swapped beneath it.
    private const float MaskSeconds = 0.31f;
    private const float ShineSweepSeconds = 1f;

    private readonly List<Collider2D> hits = new();
    private readonly List<int> normalLevels = new();

    public LevelController()
    {
        View = new LevelView(this);
        Moves = new FoldMoves(this);
        Hint = new HintFinger(this);
        Rewards = new WinRewards(this);
        Reports = new LevelReports(this);
    }

    /// <summary>Taps may start a fold move.</summary>
    public bool AcceptsTaps { get; set; }

    /// <summary>A level is being played rather than the home screen shown.</summary>
    public bool IsPlaying { get; set; }

    public LevelBoard Board { get; } = new();

    public LevelView View { get; }

    public FoldMoves Moves { get; }

    public HintFinger Hint { get; }

    public WinRewards Rewards { get; }

    public LevelReports Reports { get; }

    /// <summary>Every level of the catalogue, by index.</summary>
    public LevelCatalogue Catalogue { get; private set; } = null!;

    /// <summary>The normal levels, as catalogue indices in play order.</summary>
    public IReadOnlyList<int> NormalLevels => normalLevels;

    /// <summary>Counts levels removed from the screen, so a win's delayed steps can tell that their level is gone.</summary>
    internal int LevelsTornDown { get; private set; }

    internal GameSession GameSession => Session;

    /// <summary>The pointer in world coordinates, on the paper's plane.</summary>
    internal Vector2 TapPoint => Engine.Camera.ScreenToWorld(Engine.Pointer.Position);

    protected override void Start()
    {
        Hint.Attach();
        Catalogue = LevelCatalogue.Load(Engine.Resources);
        Rewards.Attach();
        View.Attach();
        AcceptsTaps = false;
        if (Session.Record.Level == 0 && Session.Record.Loop == 0)
        {
            StartSequence(Hint.Show());
        }

        for (var id = 0; id < Catalogue.Levels.Count; id++)
        {
            if (Session.SpecialLevels.IsNormalLevel(id))
            {
                normalLevels.Add(id);
            }
        }

        Session.Record.FitLevel(normalLevels.Count);
        LoadLevel(normalLevels[Session.Record.Level]);
        Session.Play.NormalLevelCount = normalLevels.Count;
    }

    /// <summary>
    /// Taps on the sheet: every piece under the pointer is asked to fold, topmost first. A press
    /// that an interface widget took is not also a tap on the paper beneath it. Between taps, a
    /// hovering pointer over paper that a tap would fold or take back asks for the hand.
    /// </summary>
    protected override void Update()
    {
        if (!AcceptsTaps || !IsPlaying)
        {
            return;
        }

        if (!Engine.Pointer.WentDown)
        {
            if (Engine.Pointer.Hovers && !Engine.Interface.IsPointerOverInterface && TapWouldTurnPaper())
            {
                Engine.Pointer.RequestCursor(PointerCursor.Hand);
            }

            return;
        }

        if (Engine.Interface.PressTakenThisFrame)
        {
            return;
        }

        Engine.Physics.OverlapPointAll(TapPoint, hits);
        var topmost = true;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Owner;
            if (hit.Tag == PaperTemplate.PaperTag && hit.GetComponent<PaperPiece>() is { } paper)
            {
                paper.OnClick(topmost);
                topmost = false;
            }
        }
    }

    // Whether a tap here would start a fold or an undo: the pieces are tried as a tap tries them.
    private bool TapWouldTurnPaper()
    {
        var tap = TapPoint;
        Engine.Physics.OverlapPointAll(tap, hits);
        var topmost = true;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Owner;
            if (hit.Tag == PaperTemplate.PaperTag && hit.GetComponent<PaperPiece>() is { } paper)
            {
                if (Moves.Judge(paper.LatestFoldLine, topmost, tap, out _) is TapOutcome.Fold or TapOutcome.TakeBack)
                {
                    return true;
                }

                topmost = false;
            }
        }

        return false;
    }

    /// <summary>
    /// The undo key: a tap on a piece of the latest fold, through the same fold move, and only
    /// when such a tap would be taken (a level played, no fold turning, not won). While the hint
    /// leads it does nothing: the hint takes only its own fold, and a key has no point to test.
    /// </summary>
    public void TakeBackLatestFold()
    {
        var model = Board.Model;
        if (!IsPlaying || !AcceptsTaps || Session.Play.HintShowing || !model.CanUndo)
        {
            return;
        }

        for (var i = 0; i < View.Pieces.Count; i++)
        {
            if (View.Pieces[i].GetComponent<PaperPiece>() is { } paper && paper.LatestFoldLine == model.LatestFold)
            {
                paper.OnClick(topmost: true);
                return;
            }
        }
    }

    /// <summary>Puts catalogue entry <paramref name="levelID"/> on screen.</summary>
    public void LoadLevel(int levelID)
    {
        var level = Catalogue.Levels[levelID];
        Board.Start(level);
        Session.Screens.Hud.UpdateLevelText();
        View.Build(level, Board.Model.Board, levelID);

        Log.Info("Load Level " + levelID.ToString(CultureInfo.InvariantCulture));
        if (!Session.Play.NoLevelStartedYet)
        {
            Session.Host.StartRecord();
        }

        Session.Play.LevelCleared = false;
        AcceptsTaps = true;
        Reports.LevelStarted();
    }

    /// <summary>Replays the current normal level from its unfolded start.</summary>
    public IEnumerator ReplayLevel()
    {
        Session.Play.HintShowing = false;
        TearDown();
        yield return null;
        LoadLevel(normalLevels[Session.Record.Level]);
    }

    /// <summary>Plays catalogue entry <paramref name="level"/> behind the fade mask.</summary>
    public IEnumerator PlayCatalogueLevel(int level)
    {
        StartSequence(Session.Screens.Hud.FadeThroughBlack());
        yield return new WaitSeconds(MaskSeconds);
        TearDown();
        yield return null;
        LoadLevel(level);
    }

    /// <summary>Fades out, tears the solved level down, loads the next normal level and maybe offers a special one.</summary>
    public IEnumerator PlayNextLevel()
    {
        var mainUI = Session.Screens.Hud;
        mainUI.StartSequence(mainUI.FadeThroughBlack());
        yield return new WaitSeconds(MaskSeconds);

        TearDown();
        yield return null;

        var special = Session.Special;
        special.InSpecialLevel = false;
        LoadLevel(normalLevels[Session.Record.Level]);
        Log.Info("下一关中的特殊关卡次数" + special.WinsSinceOffer.ToString(CultureInfo.InvariantCulture));
        if (Session.SpecialLevels.Interval == special.WinsSinceOffer && !special.InSpecialLevel && !special.NoneLeftLocked)
        {
            special.InSpecialLevel = true;
            Session.SpecialLevels.Offers.Offer();
            Log.Info("跳出特殊关卡");
        }
    }

    /// <summary>Reports the win, makes the picture shine, grants what it earns and advances the player.</summary>
    public IEnumerator Win()
    {
        Session.Audio.PlayClip(SoundClip.Win);
        Reports.LevelWon();
        var shine = View.StartShine(Board.NextDrawingOrder);
        StartSequence(View.SweepShine(shine, ShineSweepSeconds));
        var solved = LevelsTornDown;
        yield return new WaitSeconds(MaskSeconds);
        if (solved != LevelsTornDown)
        {
            yield break;
        }

        Session.Audio.PlayClip(SoundClip.WinFanfare);
        var earned = Rewards.Grant();
        StartSequence(Session.Screens.Hud.Victory.Show(earned, View.GrayPattern));
        if (Session.Special.InSpecialLevel)
        {
            Session.SpecialLevels.Offers.MoveOn();
            yield break;
        }

        Rewards.AdvanceRecord();
    }

    /// <summary>
    /// Removes the level on screen and clears the per-level state. The caller waits a frame before
    /// loading again: destruction takes effect at the end of the frame.
    /// </summary>
    private void TearDown()
    {
        LevelsTornDown++;
        View.Clear();
        Session.Screens.Hud.CloseVictory();
        Board.Clear();
    }
}
