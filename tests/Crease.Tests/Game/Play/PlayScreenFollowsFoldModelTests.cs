/*
 * Checks that what the player sees agrees with the fold model after each step. Each test drives a
 * PlayRun through folds and the undoing of them, and hands it to AssertFollows whenever the sheet
 * has come to rest. That helper compares the paper's centre and each piece's marker, fold lines
 * and drawing order with the board's model. It also demands that taps are accepted, so a run must
 * have finished its animation before it is checked.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

/// <summary>The play screen's pieces lie, stack and remember their folds as the fold model says, fold after fold and undo after undo.</summary>
public sealed class PlayScreenFollowsFoldModelTests
{
    // The animated half-turns land within float noise of the model's exact mirrors.
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(5, new[] { 0, 3, 1, 2 })] // nine squares: corners folded twice
    [InlineData(6, new[] { 1, 0, 3, 2 })] // a cross in phases
    public void FoldsAndUndosOfARuleLevel(int index, int[] order)
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(index);
        AssertFollows(play);
        // Stops one line short of the full order: {0, 3, 1, 2} folds 0, 3 and 1, so the undo loop
        // starts from an unfinished sheet.
        foreach (var line in order[..^1])
        {
            play.Fold(line);
            AssertFollows(play);
        }

        while (play.Control.Board.History.Count > 0)
        {
            // With taps switched off here, the AcceptsTaps check in AssertFollows passes only if
            // the undo has switched them on again.
            play.Control.AcceptsTaps = false;
            // Takes back the newest fold first. Each pass must shorten History, or the loop would
            // not end.
            play.Control.StartSequence(play.Control.Moves.FoldBack(play.Control.Board.History[^1]));
            play.UntilOperational();
            AssertFollows(play);
        }
    }

    [Fact]
    public void AShippedLevelWhoseMarkerSitsOnALineAfterAWrongOrderIsUndone()
    {
        using var play = new PlayRun();
        play.Load(65);
        var level = play.Control.Board.Level;
        var lines = level.LineStarts.Count;
        // AcceptedOrders is one flat list, so its first `lines` entries are the first accepted
        // order. The derivation is given that order alone and its rejected orders are used.
        var wrong = OrderDerivation.Derive(FoldBoard.Of(level), BoardPaint.Of((PaperTemplate)level.Template), level.AcceptedOrders.GetRange(0, lines)).Rejected.Select(order => order.Lines);
        var folded = 0;
        foreach (var order in wrong.Take(3))
        {
            play.Load(65);
            // Some wrong orders cannot be tapped to their end. They are skipped, and the count
            // checked at the end keeps the test from passing with none folded.
            if (!StarterLevelTests.TryFold(play, order))
            {
                continue;
            }

            folded++;
            // Waits for the game itself to undo the wrong order. An empty history alone is not
            // enough, since AssertFollows also needs taps to be on; 600 frames bound the wait.
            for (var frame = 0; frame < 600 && !(play.Control.AcceptsTaps && play.Control.Board.History.Count == 0); frame++)
            {
                play.Frames(1);
            }

            Assert.Empty(play.Control.Board.History);
            AssertFollows(play);
        }

        Assert.True(folded > 0);
    }

    private static void AssertFollows(PlayRun play)
    {
        var control = play.Control;
        var model = control.Board.Model;
        Assert.True(control.AcceptsTaps);
        var centre = control.View.PaperCentre;
        Assert.Equal(model.Board.Centre, new Vector2(centre.X, centre.Y));
        Assert.Equal(model.Board.PieceCount, control.View.Pieces.Count);
        for (var i = 0; i < control.View.Pieces.Count; i++)
        {
            var piece = control.View.Pieces[i];
            var marker = piece.GetChild(0).Transform.Position;
            // Only marker positions get a tolerance, because they come out of the animation; lines
            // and drawing orders must match exactly.
            Assert.True(Vector2.Distance(model.MarkerOf(i), new Vector2(marker.X, marker.Y)) < Tolerance, $"piece {i}: marker at {marker}, the model has {model.MarkerOf(i)}");
            Assert.Equal(model.LinesOf(i), piece.GetComponent<PaperPiece>()!.FoldLines);
            Assert.Equal(model.DrawingOrderOf(i), piece.GetComponent<MeshRenderer>()!.SortingOrder);
        }
    }
}
