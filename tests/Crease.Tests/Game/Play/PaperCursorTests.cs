/*
 * Rests the pointer on a chosen spot, runs a frame and compares the cursor with what a tap at that
 * same point then does. Prepare first brings the level into the state a Spot describes and returns
 * the world point; Hover feeds the pointer there; the tap comes last, since it changes the state
 * being judged. A separate test drives the control's update directly to show that keeping the hand
 * up costs no memory.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Platform.Input;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// The hand over the paper: wanted where a tap would fold or take back, and a tap there then
/// does exactly that; the arrow where a tap would be refused, held back or not taken.
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class PaperCursorTests
{
    private const int TwoCrossingLines = 2;  // line 0 (x = 1) must come before line 1 (y = 1)
    private const int CrossInPhases = 6;     // phases [2]: sides, then top and bottom

    public enum Spot
    {
        FirstLine,
        PaperCentre,
        LineHeldByPhase,
        LatestFoldsFlap,
        NextLine,
        WhileTurning,
        HintedLine,
        LineTheHintHolds,
        OffThePaper,
        UnderAPanel,
        HudButton,
        FirstLineAfterATouch,
    }

    [Theory]
    [InlineData(Spot.FirstLine, true)]
    [InlineData(Spot.PaperCentre, false)]
    [InlineData(Spot.LineHeldByPhase, false)]
    [InlineData(Spot.LatestFoldsFlap, true)]
    [InlineData(Spot.NextLine, true)]
    [InlineData(Spot.WhileTurning, false)]
    [InlineData(Spot.HintedLine, true)]
    [InlineData(Spot.LineTheHintHolds, false)]
    [InlineData(Spot.OffThePaper, false)]
    [InlineData(Spot.UnderAPanel, false)]
    [InlineData(Spot.HudButton, true)]
    [InlineData(Spot.FirstLineAfterATouch, false)]
    public void The_hand_shows_where_a_tap_would_turn_paper(Spot spot, bool hand)
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        // The phase case needs the level whose phase boundary holds a line back; every other spot
        // uses the two crossing lines.
        play.Load(spot == Spot.LineHeldByPhase ? CrossInPhases : TwoCrossingLines);
        var at = Prepare(play, spot);

        Hover(play, at, hovers: spot != Spot.FirstLineAfterATouch);

        Assert.Equal(hand ? PointerCursor.Hand : PointerCursor.Arrow, play.Engine.Pointer.Cursor);
        // Three spots skip the tap: while turning, a piece is in motion whatever the tap does; the
        // button earns the hand without being paper; after a touch the arrow shows although the
        // line could still be folded.
        if (spot is not (Spot.WhileTurning or Spot.HudButton or Spot.FirstLineAfterATouch))
        {
            play.Tap(at);
            Assert.Equal(hand, AnyPieceTurning(play));
        }
    }

    [Fact]
    public void Asking_for_the_hand_over_the_paper_allocates_nothing()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(TwoCrossingLines);
        // The pointer is left where the hand shows, so the loops below measure that path and not
        // the arrow's.
        Hover(play, FoldPoint(play, 0), hovers: true);
        Component control = play.Control;
        // Warm-up, so one-time allocations of the first calls are not counted.
        for (var i = 0; i < 10; i++)
        {
            control.Update();
        }

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                control.Update();
            }
        }));
        // Confirms the hand was still showing after the measured updates; otherwise zero might
        // belong to another path.
        Assert.Equal(PointerCursor.Hand, play.Engine.Pointer.Cursor);
    }

    /// <summary>
    /// Returns a world point, not a screen point. A missing fold or undo point throws, so a broken
    /// setup is not mistaken for a wrong cursor.
    /// </summary>
    private static Vector2 Prepare(PlayRun play, Spot spot)
    {
        switch (spot)
        {
            case Spot.PaperCentre:
                var centre = play.Control.View.PaperCentre;
                return new Vector2(centre.X, centre.Y);
            case Spot.LineHeldByPhase:
                // Picks the top line while the phase still holds it back.
                return new Vector2(0.3f, 2.0f);
            case Spot.LatestFoldsFlap:
                // The fold must be made before the search, as the point sought is one that takes
                // back the latest fold.
                play.Fold(0);
                return LevelSolver.UndoTapPoint(play.Control, play.Engine.Physics) ?? throw new InvalidOperationException("no flap takes the fold back");
            case Spot.NextLine:
                play.Fold(0);
                return FoldPoint(play, 1);
            case Spot.WhileTurning:
                // The point is found while the paper is still at rest, then tapped to start the
                // turn.
                var first = FoldPoint(play, 0);
                play.Tap(first);
                return first;
            case Spot.HintedLine or Spot.LineTheHintHolds:
                play.Control.StartSequence(play.Control.Hint.Show());
                play.Seconds(0.6f);
                return FoldPoint(play, spot == Spot.HintedLine ? 0 : 1);
            case Spot.OffThePaper:
                return new Vector2(0f, -5f);
            case Spot.UnderAPanel:
                // A panel over the whole view takes the press, so the paper beneath it is not tapped.
                var canvas = play.Engine.Scene.FindFirstComponent<Canvas>()!.Owner;
                var panel = play.Engine.Scene.CreateObject("panel", canvas).AddComponent<RectTransform>();
                // Anchors from zero to one stretch the panel over its parent canvas; the clear
                // colour hides it but leaves it in the pointer's way.
                panel.AnchorMin = Vector2.Zero;
                panel.AnchorMax = Vector2.One;
                panel.Owner.AddComponent<Image>().Color = Crease.Platform.Rendering.Color.Clear;
                return FoldPoint(play, 0);
            case Spot.HudButton:
                var tips = play.Engine.Scene.Find("MainUI/btn_Tips")!.GetComponent<RectTransform>()!.WorldCenter;
                return new Vector2(tips.X, tips.Y);
            default:
                return FoldPoint(play, 0);
        }
    }

    private static Vector2 FoldPoint(PlayRun play, int line) =>
        LevelSolver.TapPointFor(play.Control, line, play.Engine.Physics) ?? throw new InvalidOperationException($"no point folds line {line}");

    // A mouse resting over a world point for a frame; a touch that let go there when it does not hover.
    private static void Hover(PlayRun play, Vector2 world, bool hovers)
    {
        // The pointer is fed unpressed, so this cannot count as a tap, and the cursor is read only
        // after the frame that follows.
        play.Engine.Pointer.Feed(play.Engine.Camera.WorldToScreen(world), pressed: false, hovers);
        play.Frames(1);
    }

    /// <summary>
    /// Counts turns in both directions, because a tap on the latest fold's flap turns the piece
    /// back.
    /// </summary>
    private static bool AnyPieceTurning(PlayRun play) =>
        play.Control.View.Pieces.Any(p => p.GetComponent<PaperPiece>() is { IsFolding: true } or { IsFoldingBack: true });
}
