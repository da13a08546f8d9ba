/*
 * Plays small rule levels through the running game and checks what a fold does to the history, the
 * lines, the stacking orders, the reports and the player's record. Each test opens a PlayRun,
 * loads a level by index, taps the paper and then lets frames or seconds pass before it looks.
 * Timing matters: TapLine returns while the fold is still running, so tests either examine that
 * moment or call UntilOperational before the next tap. Control.Board.History, the list of folds in
 * effect, is the state most of the checks come back to.
 */
using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Play;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

public sealed class FoldMoveTests
{
    /// <summary>
    /// These three are indices into the RuleLevels.Content catalogue, as passed to PlayRun.Load;
    /// reordering that content would make the tests play other levels.
    /// </summary>
    private const int TwoCrossingLines = 2;  // line 0 must come before line 1
    private const int NineSquares = 5;       // four flaps and four corners
    private const int CrossInPhases = 6;     // phases [2]: sides, then top and bottom

    /// <summary>
    /// The distance covers all three axes, so a difference in depth alone can fail it; callers that
    /// don't care about depth set Z to 0 on both sides.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PhasesHoldLinesBackUntilEnoughFoldsAreMade()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(CrossInPhases);
        var lines = play.Control.View.LineRenderers;
        Assert.Equal(new[] { true, true, false, false }, lines.Select(l => l.Enabled));

        // This tap lands on the top flap, whose line belongs to the second phase. It is refused
        // with a log entry, adds no fold and leaves the game ready for another tap.
        play.Tap(new Vector2(0.3f, 2.0f));
        Assert.True(play.Logged("不可折叠"));
        Assert.True(play.Control.AcceptsTaps);
        Assert.Empty(play.Control.Board.History);

        play.Fold(0);
        play.Fold(1);
        // The boundary is 2, so the second fold moves the board to phase 1, and the line display
        // switches to that phase's lines.
        Assert.Equal(1, play.Control.Board.ShownPhase);
        Assert.Equal(new[] { false, false, true, true }, lines.Select(l => l.Enabled));
        play.Fold(2);
        Assert.Equal(new[] { 0, 1, 2 }, play.Control.Board.History);
    }

    [Fact]
    public void ACornerBeyondTwoLinesIsFoldedTwiceAndLandsMirroredTwice()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(NineSquares);
        var corner = play.Piece(4);
        var far = corner.Owner.GetComponent<MeshRenderer>()!;
        // Taken before any fold, as the starting point for the mirroring worked out below.
        var cornerPoint = Vector3.Transform(far.Vertices[0], corner.Transform.LocalToWorld);

        play.Fold(0);
        play.Fold(3);

        Assert.Equal(2, play.Control.Board.PieceFoldCounts[4]);
        Assert.Equal(new[] { 0, 3 }, corner.FoldLines);
        // Mirrored across x = -1, then across y = 1.
        var expected = new Vector3(-2f - cornerPoint.X, 2f - cornerPoint.Y, 0f);
        var landed = Vector3.Transform(far.Vertices[0], corner.Transform.LocalToWorld);
        // Folding also changes a piece's depth in the stack, so only the position in the plane is
        // compared.
        Near(expected with { Z = 0 }, landed with { Z = 0 });
    }

    [Fact]
    public void CrossingLinesAreTrimmedWithinATrimAndRestoredByUndo()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(NineSquares);
        var lower = play.Control.View.LineRenderers[2];
        var upright = play.Control.View.LineRenderers[1];

        play.TapLine(0);
        play.Seconds(0.06f);
        Near(new Vector3(2.4f, -1, LevelView.LineZ), lower.GetPosition(0));
        Near(new Vector3(-1, -1, LevelView.LineZ), lower.GetPosition(1));
        Near(new Vector3(1, -2.4f, LevelView.LineZ), upright.GetPosition(0));
        Near(new Vector3(1, 2.4f, LevelView.LineZ), upright.GetPosition(1));
        Assert.False(play.Control.View.LineRenderers[0].Enabled);
        play.UntilOperational();

        // Tapping a piece of the latest fold takes it back.
        play.Tap(new Vector2(0.2f, 0.3f));
        Assert.Empty(play.Control.Board.History);
        // The history is already empty here, but the line's return takes a little longer, so the
        // display gets 0.26 seconds.
        play.Seconds(0.06f + 0.2f);
        Assert.True(play.Control.View.LineRenderers[0].Enabled);
        // Sorted by X so that the check holds whichever end the restored line lists first.
        var ends = new[] { lower.GetPosition(0), lower.GetPosition(1) }.OrderBy(p => p.X).ToArray();
        Near(new Vector3(-2.4f, -1, LevelView.LineZ), ends[0]);
        Near(new Vector3(2.4f, -1, LevelView.LineZ), ends[1]);
    }

    [Fact]
    public void ASinglePieceFoldedAtElevenShowsItsPatternsAboveIt()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(TwoCrossingLines);
        play.Fold(0);
        var piece = play.Piece(0);
        Assert.Equal((11, 12, 13, 10), PieceOrders.Of(piece));
        // Piece 2 turned with the same fold, and its front order of 14 is higher than all four
        // orders of piece 0.
        Assert.Equal(14, PieceOrders.Of(play.Piece(2)).Front);

        play.Tap(new Vector2(0f, -1.2f));
        play.UntilOperational();
        // Undone newest first: the lower piece turns back with the higher order.
        Assert.Equal((3, 2, 1, 4), PieceOrders.Of(piece));
        // Each of the four orders is 3 below its counterpart on piece 0, so the two ranges
        // interleave only at 1.
        Assert.Equal((0, -1, -2, 1), PieceOrders.Of(play.Piece(2)));
    }

    [Fact]
    public void AnAcceptedOrderStartsTheVictoryHalfASecondAfterThePieceRests()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(TwoCrossingLines);
        play.Fold(0);
        play.TapLine(1);
        // Stops on the very frame the level is cleared, because the half second below is counted
        // from there; 120 frames is the limit if the win never comes.
        for (var i = 0; i < 120 && !play.Session.Play.LevelCleared; i++)
        {
            play.Frames(1);
        }

        // The corner, folded a second time, turns first; the level is solved once it rests.
        Assert.False(play.Piece(2).IsFolding);
        Assert.True(play.Session.Play.LevelCleared);
        Assert.True(play.Logged("顺序正确"));
        var restedAt = play.Http.Urls.Count;
        // One frame short of half a second, nothing new may have been sent; the two further frames
        // then carry the game past the delay.
        play.Seconds(0.5f - 1f / 60f);
        Assert.Equal(restedAt, play.Http.Urls.Count);
        play.Frames(2);
        var reports = play.Http.Urls.Skip(restedAt).Select(Encoded.EventOf).ToArray();
        // Two folds made in under five seconds fall in the lowest bucket of both the time and the
        // move reports.
        Assert.Equal(new[] { "Level_Win_ID", "Round_Time_5_ID", "Move_Time_3_ID" }, reports);
        Assert.All(play.Http.Urls.Skip(restedAt), u => Assert.EndsWith(Encoded.Pair("data", "0"), u));
        Assert.False(play.Control.AcceptsTaps);
    }

    [Fact]
    public void AWrongOrderShakesThePaperAndUndoesNewestFirst()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(TwoCrossingLines);
        play.Fold(1);
        play.TapLine(0);
        var seen = new List<string>();
        var shook = false;
        for (var i = 0; i < 240 && !(play.Control.AcceptsTaps && play.Control.Board.History.Count == 0); i++)
        {
            play.Frames(1);
            // Latched with |= because the paper swings back, and a single look afterwards would
            // miss the shake.
            shook |= play.Control.View.PaperRoot!.Transform.Position.X < -0.1f;
            var history = string.Join(",", play.Control.Board.History);
            // A history is noted only when it changes, so the list holds the sequence of states
            // however many frames each one lasts.
            if (seen.Count == 0 || seen[^1] != history)
            {
                seen.Add(history);
            }
        }

        Assert.True(play.Logged("顺序错误"));
        Assert.True(play.Logged("现在的顺序为：1"));
        Assert.True(shook);
        Assert.Equal(new[] { "1,0", "1", "" }, seen);
        Near(Vector3.Zero, play.Control.View.PaperRoot!.Transform.Position);
        Assert.False(play.Session.Play.LevelCleared);
    }

    [Fact]
    public void ATapWhileAFoldRunsIsIgnoredAndATapOnStackedPiecesReachesTheTopOne()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(NineSquares);
        play.TapLine(0);
        // An unchanged log count shows that the second tap was not even answered with a refusal.
        var lines = play.Run.Lines().Count;
        play.TapLine(1);
        Assert.Equal(lines, play.Run.Lines().Count);
        play.UntilOperational();
        play.Fold(1);
        Assert.Equal(new[] { 0, 1 }, play.Control.Board.History);

        // Both flaps overlap on the middle of the centre square; the one folded last lies on top.
        play.Tap(new Vector2(-0.2f, 0.3f));
        Assert.Equal(new[] { 0 }, play.Control.Board.History);
        play.UntilOperational();
        play.Tap(new Vector2(-0.2f, 0.3f));
        Assert.Empty(play.Control.Board.History);
    }

    [Fact]
    public void WinningTheLastNormalLevelWrapsToTheFirstAndCountsAPass()
    {
        // Starts from a saved record at index 11, the last of 12 normal levels, in loop 1; winning
        // must give level 0 and loop 2.
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":11}", RuleLevels.Content);
        Assert.Equal(12, play.Session.Play.NormalLevelCount);
        // NormalLevels maps a normal level's position to its catalogue index, so the two numbers
        // need not be equal.
        Assert.Equal(play.Control.NormalLevels[11], play.Control.Catalogue.Levels.IndexOf(play.Control.Board.Level));
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(1.5f);
        Assert.Equal(0, play.Session.Record.Level);
        Assert.Equal(2, play.Session.Record.Loop);
        Assert.Equal(1, play.Session.Play.LevelsPassed);

        play.Control.StartSequence(play.Control.PlayNextLevel());
        play.Seconds(0.4f);
        Assert.Same(play.Control.Catalogue.Levels[play.Control.NormalLevels[0]], play.Control.Board.Level);
        Assert.True(play.Control.AcceptsTaps);
    }

    [Fact]
    public void APressTakenByAWidgetOverThePaperFoldsNothing()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        var canvas = Crease.Platform.Interface.Canvas.Create(play.Engine.Scene);
        var button = play.Engine.Scene.CreateObject("btn_OverPaper", canvas.Owner);
        var rect = button.AddComponent<Crease.Platform.Interface.RectTransform>();
        rect.SizeDelta = new Vector2(240, 240);
        // World units are turned into canvas pixels so that the button sits exactly over the paper
        // point tapped below.
        rect.AnchoredPosition = new Vector2(2f, 0f) * Crease.Platform.Interface.Canvas.PixelsPerUnit;
        button.AddComponent<Crease.Platform.Interface.Image>();
        var clicks = 0;
        button.AddComponent<Crease.Platform.Interface.Button>().OnClick.AddListener(() => clicks++);
        play.Frames(1);

        play.Tap(new Vector2(2f, 0f));
        Assert.Equal(1, clicks);
        Assert.Empty(play.Control.Board.History);

        button.SetActive(false);
        play.Tap(new Vector2(2f, 0f));
        Assert.Equal(new[] { 0 }, play.Control.Board.History);
    }
}
