/*
 * Checks the fold model on the nine-square test board and on the shipped levels: which pieces a
 * line turns, how they are stacked, and what an undo restores. Tests fold by line index and read
 * back markers, outlines, fold counts and drawing orders. The two undo tests take a text snapshot
 * before a fold and expect the identical text after the matching undo. Each test builds its own
 * model, so the folds of one do not reach another.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.Platform.Content;
using static Crease.Game.Tests.Play.Folding.NineSquares;

namespace Crease.Game.Tests.Play.Folding;

public sealed class FoldModelTests
{
    /// <summary>
    /// Keeps the order of the turns, so a comparison with an expected array checks the sequence of
    /// the pieces as well as their drawing orders.
    /// </summary>
    private static (int, int)[] Pairs(IReadOnlyList<PieceTurn> turns) => turns.Select(t => (t.Piece, t.DrawingOrder)).ToArray();

    [Fact]
    public void PiecesBeyondALineAreReadWhereTheirMarkersNowLie()
    {
        var model = new FoldModel(Board());
        // Results come in piece index order, here 0, 1, 7. A piece counts as beyond when its
        // marker and the centre lie on opposite sides of the line.
        Assert.Equal([Left, BottomLeft, TopLeft], model.PiecesBeyond(LineLeft));
        Assert.Equal([TopRight, Top, TopLeft], model.PiecesBeyond(LineTop));

        model.Fold(LineLeft);

        // Folded over x = −1 they lie on the centre's side of it; the corners, now on the flaps above and below, are still beyond y = ±1.
        Assert.Empty(model.PiecesBeyond(LineLeft));
        Assert.Equal(new Vector2(0, 2), model.MarkerOf(TopLeft));
        Assert.Equal(new Vector2(0, -2), model.MarkerOf(BottomLeft));
        Assert.Equal([TopRight, Top, TopLeft], model.PiecesBeyond(LineTop));
        // BottomLeft's marker moved from (-2, -2) to (0, -2), which leaves its y unchanged, so the
        // bottom line still separates it from the centre.
        Assert.Equal([BottomLeft, Bottom, BottomRight], model.PiecesBeyond(LineBottom));
    }

    [Fact]
    public void AFoldStacksTheMostFoldedFirstWithDrawingOrdersFromElevenInStepsOfThree()
    {
        var model = new FoldModel(Board());

        Assert.Equal([(Left, 11), (BottomLeft, 14), (TopLeft, 17)], Pairs(model.Fold(LineLeft)));
        // TopLeft has been folded once already, so it comes before TopRight and Top despite its
        // higher index. The other two have equal fold counts and stay in index order. Numbering
        // goes on from the 17 of the previous fold.
        Assert.Equal([(TopLeft, 20), (TopRight, 23), (Top, 26)], Pairs(model.Fold(LineTop)));

        Assert.Equal([LineLeft, LineTop], model.History);
        Assert.Equal(29, model.NextDrawingOrder);
        // Indexed by piece: TopLeft, at index 7, turned with both folds and has 2, while Bottom,
        // BottomRight and Right have not turned.
        Assert.Equal([1, 1, 0, 0, 0, 1, 1, 2], model.FoldCounts);
        Assert.Equal([LineLeft, LineTop], model.LinesOf(TopLeft));
        Assert.Equal((20, 2, LineTop), (model.DrawingOrderOf(TopLeft), model.TurnsOf(TopLeft), model.LatestLineOf(TopLeft)));
        // A piece that has not turned reports the unfolded drawing order, no turns and -1 as its
        // latest line.
        Assert.Equal((FoldModel.UnfoldedDrawingOrder, 0, -1), (model.DrawingOrderOf(Right), model.TurnsOf(Right), model.LatestLineOf(Right)));

        // Mirrored across x = −1, then across y = 1; a placed point carries back.
        Assert.Equal(new Vector2(0, 0), model.MarkerOf(TopLeft));
        // Traced: x = -2.5 mirrors across -1 to -2 + 2.5 = 0.5, then y = 2.5 mirrors across 1 to 2
        // - 2.5 = -0.5. Unplace has to go through the lines in reverse.
        Assert.Equal(new Vector2(0.5f, -0.5f), model.Place(TopLeft, new Vector2(-2.5f, 2.5f)));
        Assert.Equal(new Vector2(-2.5f, 2.5f), model.Unplace(TopLeft, new Vector2(0.5f, -0.5f)));
        Assert.Equal(model.Placed(TopLeft, Board().Outlines[TopLeft]), model.PlacedOutline(TopLeft));
    }

    [Fact]
    public void AFoldThatTurnsNothingChangesNothing()
    {
        var model = new FoldModel(Board());
        model.Fold(LineLeft);

        // After the first fold no marker is left beyond the line, so the repeat returns no turns,
        // adds nothing to the history and uses up no drawing orders: 11 + 3 × 3 = 20 stays next.
        Assert.Empty(model.Fold(LineLeft));

        Assert.Equal([LineLeft], model.History);
        Assert.Equal(20, model.NextDrawingOrder);
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 1], model.FoldCounts);
    }

    [Fact]
    public void ATapWhoseTopmostPieceCameWithTheLatestFoldTakesItBackWhateverLineItsPointPicks()
    {
        var model = new FoldModel(Board());
        // -1 is what LatestLineOf gives for an unturned piece, and it must not match the -1 that
        // LatestFold gives for an empty history.
        Assert.False(model.TakesBackLatest(-1));

        model.Fold(LineLeft);
        model.Fold(LineTop);

        // The top flap and both top corners came with the latest fold; the left flap with an older one.
        Assert.Equal([LineLeft, LineTop], model.LinesOf(TopLeft));
        Assert.True(model.TakesBackLatest(model.LatestLineOf(Top)));
        Assert.True(model.TakesBackLatest(model.LatestLineOf(TopLeft)));
        Assert.False(model.TakesBackLatest(model.LatestLineOf(Left)));
        Assert.False(model.TakesBackLatest(model.LatestLineOf(Bottom)));

        // A point beyond the bottom line asks for it, unless the piece on top there is the latest flap.
        var belowBottomLine = new Vector2(0f, -2f);
        // The last argument is the topmost piece under the tap, or -1 for none. The segment from
        // (0, -2) to the centre (0.1, 0.2) crosses y = -1 but not x = 1, hence the refusal for
        // LineRight below.
        Assert.True(model.AsksFor(LineBottom, belowBottomLine, Bottom));
        Assert.True(model.AsksFor(LineBottom, belowBottomLine, -1));
        Assert.False(model.AsksFor(LineBottom, belowBottomLine, Top));
        Assert.False(model.AsksFor(LineRight, belowBottomLine, Bottom));
    }

    [Fact]
    public void AnUndoTurnsBackTheLatestFoldsPiecesLowestFirstAndRestoresTheExactPlacement()
    {
        var board = Board();
        var model = new FoldModel(board);
        model.Fold(LineLeft);
        var before = Snapshot(model);

        model.Fold(LineTop);
        Assert.Equal((true, LineTop), (model.CanUndo, model.LatestFold));

        // Lowest drawing order first, and it takes the highest of 6, 3, 0.
        Assert.Equal([(TopLeft, 6), (TopRight, 3), (Top, 0)], Pairs(model.Undo()));
        Assert.Equal(before, Snapshot(model));
        // The snapshot leaves out drawing orders and fold counts because an undo does not put them
        // back: TopLeft keeps 6 instead of its earlier 17, and the counts still include the undone
        // fold.
        Assert.Equal(6, model.DrawingOrderOf(TopLeft));
        Assert.Equal([1, 1, 0, 0, 0, 1, 1, 2], model.FoldCounts);

        // The corner turned back last time now lies lowest of line 0's pieces.
        Assert.Equal([(TopLeft, 6), (Left, 3), (BottomLeft, 0)], Pairs(model.Undo()));
        Assert.Equal(Snapshot(new FoldModel(board)), Snapshot(model));
        Assert.Equal((false, -1), (model.CanUndo, model.LatestFold));
        // With an empty history an undo returns no turns and does not throw.
        Assert.Empty(model.Undo());
    }

    [Fact]
    public void PhasesGateTheFoldsByHowManyAreInEffect()
    {
        // The single boundary 2 serves twice: lines with an index below 2 are open at the start,
        // and two folds in effect open the rest.
        var model = new FoldModel(Board(2));
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(model.CanFold));

        model.Fold(LineLeft);
        model.Fold(LineRight);
        Assert.Equal(1, model.Phase);
        Assert.Equal([true, true, true, true], Enumerable.Range(0, 4).Select(model.CanFold));
        Assert.True(model.HasFolded(LineRight));

        model.Undo();
        Assert.Equal(0, model.Phase);
        Assert.False(model.CanFold(LineBottom));
        Assert.False(model.HasFolded(LineRight));
    }

    [Fact]
    public void EveryShippedLevelsFirstOrderUndoesBackToTheExactStatesItPassed()
    {
        var catalogue = LevelCatalogue.Load(new ResourceStore(ResourceStore.DefaultRoot));
        foreach (var level in catalogue.Levels)
        {
            var board = FoldBoard.Of(level);
            var model = new FoldModel(board);
            var states = new List<string> { Snapshot(model) };
            // AcceptedOrders holds whole orders one after another, so the first LineCount entries
            // form the first order.
            foreach (var line in level.AcceptedOrders.Take(board.LineCount))
            {
                Assert.NotEmpty(model.Fold(line));
                states.Add(Snapshot(model));
            }

            var counts = model.FoldCounts.ToArray();
            // The states number one more than the folds, and the last is the current one. The walk
            // therefore starts at Count - 2, the state before the final fold, and ends at the
            // unfolded sheet.
            for (var k = states.Count - 2; k >= 0; k--)
            {
                Assert.NotEmpty(model.Undo());
                Assert.Equal(states[k], Snapshot(model));
            }

            Assert.Equal(FoldModel.FirstDrawingOrder, model.NextDrawingOrder);
            Assert.Equal(counts, model.FoldCounts);
        }
    }

    /// <summary>History, next drawing order and every piece's lines, marker and outline, with floats to the last bit.</summary>
    private static string Snapshot(FoldModel model)
    {
        var text = new System.Text.StringBuilder();
        text.Append(string.Join(",", model.History)).Append(" next ").Append(model.NextDrawingOrder);
        for (var i = 0; i < model.Board.PieceCount; i++)
        {
            text.Append(" | ").Append(string.Join(",", model.LinesOf(i))).Append(" @ ").Append(Bits(model.MarkerOf(i)));
            foreach (var point in model.PlacedOutline(i))
            {
                text.Append(' ').Append(Bits(point));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Hex bit patterns let no rounding slip through and even tell 0 from -0, so a placement that
    /// is merely close after an undo fails the comparison.
    /// </summary>
    private static string Bits(Vector2 point) => $"{BitConverter.SingleToInt32Bits(point.X):x8}:{BitConverter.SingleToInt32Bits(point.Y):x8}";
}
