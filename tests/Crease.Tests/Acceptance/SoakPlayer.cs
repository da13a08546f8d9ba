using Crease.Game.Core;
using System.Globalization;
using System.Numerics;
using Crease.Game.Diy;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Physics;

namespace Crease.Game.Tests;

/// <summary>
/// A seeded player who wins level after level through the real buttons and paper, with detours a
/// restless player takes: wrong orders, undos, trips home, offers taken and declined, background
/// claims, double awards and workshop creations. It tallies what it did so the record can be checked.
/// </summary>
internal sealed class SoakPlayer
{
    private const float SampleStep = 0.05f;
    private const int FirstPage = 6;
    private const float Nudge = 0.01f;

    private readonly Random random;

    public SoakPlayer(PlayRun play, int seed)
    {
        Play = play;
        random = new Random(seed);
    }

    public PlayRun Play { get; }

    public int NormalWins { get; private set; }

    public int SpecialWins { get; private set; }

    public int CoinAwards { get; private set; }

    public int VideoAwards { get; private set; }

    public int WrongOrders { get; private set; }

    public int Undos { get; private set; }

    public int HomeResets { get; private set; }

    /// <summary>Folds that no tap on their pieces could undo, left by the home button instead.</summary>
    public int UnreachableUndos { get; private set; }

    public int OffersTaken { get; private set; }

    public int OffersDeclined { get; private set; }

    public int NextButtonWins { get; private set; }

    /// <summary>The backgrounds claimed from the popup, by index.</summary>
    public HashSet<int> Claimed { get; } = new();

    /// <summary>The workshop creations made, as (background, pattern) slot choices on the first pages.</summary>
    public List<(int Background, int Pattern)> Creations { get; } = new();

    /// <summary>The ids of the normal levels won.</summary>
    public HashSet<int> WonLevels { get; } = new();

    /// <summary>What the current win has done so far, for a failure message.</summary>
    public List<string> Trail { get; } = new();

    private LevelController Control => Play.Control;

    /// <summary>Plays from wherever the last win left off to the next win, and takes its reward.</summary>
    public void WinOnce()
    {
        Trail.Clear();
        Trail.Add("level " + Control.Board.Level.Id.ToString(CultureInfo.InvariantCulture));
        AnswerOffer();
        Detour();
        UndoAll();

        var special = Play.Session.Special.InSpecialLevel;
        var level = Control.Board.Level.Id;
        foreach (var line in LevelSolver.FirstAcceptedOrder(Control)!)
        {
            Play.Fold(line);
        }

        Play.Seconds(0.4f);
        Require(Play.Session.Play.LevelCleared, "the accepted order did not win");
        if (special)
        {
            SpecialWins++;
        }
        else
        {
            NormalWins++;
            WonLevels.Add(level);
        }

        Play.Seconds(2.2f);
        AnswerBackgroundPopup();
        TakeReward();
    }

    private void AnswerOffer()
    {
        var dialogs = Play.Session.Screens.OfferDialogs.Dialogs;
        for (var i = 0; i < dialogs.Count; i++)
        {
            if (!dialogs[i].ActiveInHierarchy)
            {
                continue;
            }

            if (random.Next(2) == 0)
            {
                Play.Click(dialogs[i].Name + "/Buttons/btn_Play");
                Play.Seconds(4f);
                Require(Play.Session.Special.InSpecialLevel, "a taken offer did not start the special level");
                OffersTaken++;
            }
            else
            {
                Play.Click(dialogs[i].Name + "/Buttons/btn_Close");
                Play.Seconds(0.3f);
                OffersDeclined++;
            }

            return;
        }
    }

    private void Detour()
    {
        var roll = random.Next(10);
        if (roll < 2)
        {
            GoHome();
        }
        else if (roll < 4)
        {
            TryWrongOrder();
        }
        else if (roll < 6)
        {
            FoldSomeAndUndo();
        }
    }

    private void GoHome()
    {
        Trail.Add("GoHome");
        Play.Click("MainUI/btn_ToMain");
        Play.Seconds(1f);
        HomeResets++;
        if (random.Next(3) == 0)
        {
            MakeCreation();
        }

        Play.Click("UImain/btn_StartGame");
        Play.Seconds(0.5f);
        Require(Control.AcceptsTaps, "the level does not take taps after the trip home");
    }

    private void MakeCreation()
    {
        Trail.Add("MakeCreation");
        // Slots of the first pages only, and only those that show a choice.
        var resources = Play.Engine.Resources;
        var background = random.Next(Math.Min(FirstPage, resources.LoadAllSprites(WorkshopEditor.PaperFolder).Length));
        var pattern = random.Next(Math.Min(FirstPage, resources.LoadAllSprites(WorkshopEditor.PatternFolder).Length));
        Play.Click("UImain/btn_DIY");
        Play.Click("UIStartDIY/Panel/btn_start");
        Play.Seconds(4f);
        Play.Click("UIDIY/btn_imgChange");
        Play.Click("guid/Slot" + pattern);
        Play.Click("UIDIY/btn_paperChange");
        Play.Click("guid/Slot" + background);
        Play.Click("UIDIY/btn_Achieve");
        Play.Seconds(4f);
        Play.Click("UIDiyAchieve/Panel/_back");
        Play.Seconds(0.5f);
        Creations.Add((background, pattern));
    }

    /// <summary>Folds a shuffled order the level does not accept; it is judged wrong and the sheet unfolds.</summary>
    private void TryWrongOrder()
    {
        Trail.Add("TryWrongOrder");
        var accepted = Control.Board.Level.AcceptedOrders;
        var lines = Control.Board.Lines.Count;
        var order = new int[lines];
        for (var attempt = 0; attempt < 6; attempt++)
        {
            for (var i = 0; i < lines; i++)
            {
                order[i] = i;
            }

            random.Shuffle(order);
            if (!FoldBoard.IsAcceptedOrder(order, accepted, lines))
            {
                break;
            }
        }

        if (FoldBoard.IsAcceptedOrder(order, accepted, lines))
        {
            return;
        }

        for (var i = 0; i < order.Length; i++)
        {
            if (LevelSolver.TapPointFor(Control, order[i], Play.Engine.Physics) is not { } tap)
            {
                return;
            }

            Play.Tap(tap);
            if (Control.Board.History.Count != i + 1)
            {
                return;
            }

            Play.UntilOperational();
        }

        Require(!Play.Session.Play.LevelCleared, "an order the level does not accept won");
        WrongOrders++;
        Play.Seconds(3f);
        Require(Control.Board.History.Count == 0, "the sheet did not unfold after a wrong order");
    }

    private void FoldSomeAndUndo()
    {
        Trail.Add("FoldSomeAndUndo");
        var order = LevelSolver.FirstAcceptedOrder(Control)!;
        var folds = 1 + random.Next(Math.Max(1, order.Count - 1));
        for (var i = 0; i < folds && i < order.Count - 1; i++)
        {
            Play.Fold(order[i]);
        }

        UndoAll();
    }

    /// <summary>
    /// Undoes every fold by tapping a piece of the latest one, newest first. A flap can lie where
    /// every tap picks a line; a player then starts the level again from home.
    /// </summary>
    private void UndoAll()
    {
        while (Control.Board.History.Count > 0)
        {
            var before = Control.Board.History.Count;
            if (UndoPoint() is not { } tap)
            {
                UnreachableUndos++;
                GoHome();
                Require(Control.Board.History.Count == 0, "the trip home left folds on the sheet");
                return;
            }

            Trail.Add("undo " + Control.Board.History[^1]);
            Play.Tap(tap);
            Play.UntilOperational();
            Require(Control.Board.History.Count == before - 1, "a tap on the latest fold did not undo it");
            Undos++;
        }
    }

    /// <summary>A world point on a piece of the latest fold where a tap picks no line.</summary>
    private Vector2? UndoPoint()
    {
        var latest = Control.Board.History[^1];
        foreach (var piece in Control.View.Pieces)
        {
            var paper = piece.GetComponent<PaperPiece>()!;
            if (paper.FoldLines.Count == 0 || paper.FoldLines[^1] != latest || piece.GetComponent<Collider2D>() is not { } collider)
            {
                continue;
            }

            var toWorld = collider.Transform.LocalToWorld;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var point in collider.Outline)
            {
                var world = Vector3.Transform(new Vector3(point, 0f), toWorld);
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }

            for (var y = min.Y + SampleStep / 2; y < max.Y; y += SampleStep)
            {
                for (var x = min.X + SampleStep / 2; x < max.X; x += SampleStep)
                {
                    var candidate = new Vector2(x, y);
                    if (collider.OverlapPoint(candidate) && PicksNoLine(candidate))
                    {
                        return candidate;
                    }
                }
            }
        }

        return null;
    }

    // Clear of every line by a margin, so rounding cannot turn the undo into a fold.
    private bool PicksNoLine(Vector2 point)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (Control.Board.Model.LinePickedAt(point + new Vector2(dx, dy) * Nudge) >= 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void AnswerBackgroundPopup()
    {
        var screen = Play.Session.Screens.Backgrounds;
        if (!screen.Popup.Window.ActiveInHierarchy)
        {
            return;
        }

        var earned = screen.Popup.Offered;
        if (random.Next(2) == 0)
        {
            Play.Click("BGGetBottom/btn_GetBG");
            Play.Seconds(4f);
            Claimed.Add(earned);
        }
        else
        {
            Play.Click("BGGetBottom/btn_CloseBG");
            Play.Seconds(1f);
        }

        Require(!screen.Popup.Window.ActiveInHierarchy, "the background popup stayed open");
    }

    private void TakeReward()
    {
        if (Play.Shown("UISettleNotUnlock"))
        {
            if (random.Next(5) == 0)
            {
                Play.Click("UISettleNotUnlock/btn_GetDoubleAward");
                Play.Seconds(4.5f);
                VideoAwards++;
            }
            else
            {
                Play.Click("UISettleNotUnlock/btn_GetAward");
                Play.Seconds(1f);
                CoinAwards++;
            }
        }
        else
        {
            Require(Play.Shown("nextLevelUI"), "a win opened neither a dialog nor the next-level panel");
            Play.Click("nextLevelUI/nextLevelButton");
            Play.Seconds(1f);
            NextButtonWins++;
        }

        Require(!Play.Session.Play.LevelCleared && Control.AcceptsTaps, "the next level does not take taps");
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidOperationException(message);
        }
    }
}
