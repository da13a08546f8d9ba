/*
 * Checks the geometry and order rules of FoldBoard without running the game. Most tests use the
 * NineSquares board, a centre square with eight pieces around it and four lines, and pass phase
 * boundaries to Board when they need phases. Lines are known by index throughout, and that index
 * decides both which line a tap picks and which phase a line belongs to. The last test builds a
 * board from a catalogue level and compares it with the level's own data.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.Platform.Content;

namespace Crease.Game.Tests.Play.Folding;

public sealed class FoldBoardTests
{
    /// <summary>
    /// The segment runs from the tap to the board's centre. From (-2, 2.5) it crosses both the left
    /// and the top line, and the higher index wins; from inside the centre square it crosses none,
    /// which gives -1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0.1f, NineSquares.LineLeft)]
    [InlineData(0f, 2.5f, NineSquares.LineTop)]
    [InlineData(-2f, 2.5f, NineSquares.LineTop)]       // beyond x = −1 and y = 1: the later line
    [InlineData(2.5f, -2f, NineSquares.LineBottom)]    // beyond x = 1 and y = −1: the later line
    [InlineData(0.5f, 0.5f, -1)]                       // on the centre square
    [InlineData(-0.9f, 0.9f, -1)]
    public void ATapPicksTheLastLineCrossingItsSegmentToTheCentre(float x, float y, int expected) =>
        Assert.Equal(expected, NineSquares.Board().LinePickedAt(new Vector2(x, y)));

    [Theory]
    [InlineData(NineSquares.Left, new[] { NineSquares.LineLeft })]
    [InlineData(NineSquares.BottomLeft, new[] { NineSquares.LineLeft, NineSquares.LineBottom })]
    [InlineData(NineSquares.Bottom, new[] { NineSquares.LineBottom })]
    [InlineData(NineSquares.BottomRight, new[] { NineSquares.LineRight, NineSquares.LineBottom })]
    [InlineData(NineSquares.Right, new[] { NineSquares.LineRight })]
    [InlineData(NineSquares.TopRight, new[] { NineSquares.LineRight, NineSquares.LineTop })]
    [InlineData(NineSquares.Top, new[] { NineSquares.LineTop })]
    [InlineData(NineSquares.TopLeft, new[] { NineSquares.LineLeft, NineSquares.LineTop })]
    public void AMarkerIsBeyondTheLinesBetweenItAndTheCentre(int piece, int[] lines)
    {
        var board = NineSquares.Board();
        var marker = board.Markers[piece];

        Assert.Equal(lines, Enumerable.Range(0, board.LineCount).Where(line => board.IsBeyond(line, marker)));
        Assert.All(lines, line => Assert.True(FoldBoard.Separates(board.Lines[line], board.Centre, marker)));
    }

    /// <summary>
    /// With boundaries 2 and 3, two folds reach phase 1 and three reach phase 2; a fourth changes
    /// nothing because no boundary is left. Lines of earlier phases stay allowed, so phase 1
    /// permits 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1 })]
    [InlineData(1, 0, new[] { 0, 1 })]
    [InlineData(2, 1, new[] { 0, 1, 2 })]
    [InlineData(3, 2, new[] { 0, 1, 2, 3 })]
    [InlineData(4, 2, new[] { 0, 1, 2, 3 })]
    public void PhasesCountTheBoundariesReachedAndHoldLaterLinesBack(int folds, int phase, int[] allowed)
    {
        var board = NineSquares.Board(2, 3);

        Assert.Equal(phase, board.PhaseAfter(folds));
        Assert.Equal(allowed, Enumerable.Range(0, board.LineCount).Where(line => board.PhaseAllows(line, folds)));
    }

    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 3 })]
    public void EachPhaseShowsOnlyItsOwnLines(int phase, int[] shown)
    {
        var board = NineSquares.Board(2, 3);

        Assert.Equal(shown, Enumerable.Range(0, board.LineCount).Where(line => board.IsLineShownInPhase(line, phase)));
    }

    [Fact]
    public void WithoutPhasesEveryLineFoldsAndShowsAtAnyTime()
    {
        var board = NineSquares.Board();

        // Folds doubles as the phase number in the display check, so lines must show for any phase
        // asked about, not just phase 0.
        for (var folds = 0; folds <= board.LineCount; folds++)
        {
            Assert.Equal(0, board.PhaseAfter(folds));
            Assert.All(Enumerable.Range(0, board.LineCount), line => Assert.True(board.PhaseAllows(line, folds) && board.IsLineShownInPhase(line, folds)));
        }
    }

    /// <summary>
    /// The accepted list is cut into blocks as long as the history: 0,1,2,1,0,2 holds the orders
    /// 0,1,2 and 1,0,2. A short block binds only the folds it names, so 2 alone accepts 2,0,1 and
    /// 2,1,0 but not 1,2,0. An empty list accepts any order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 1, 0, 2 }, new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2, 1, 0, 2 }, new[] { 1, 0, 2 }, true)]
    [InlineData(new[] { 0, 1, 2, 1, 0, 2 }, new[] { 2, 1, 0 }, false)]
    [InlineData(new[] { 0, 1, 2, 1, 0, 2 }, new[] { 0, 2, 1 }, false)]
    [InlineData(new[] { 2 }, new[] { 2, 0, 1 }, true)]
    [InlineData(new[] { 2 }, new[] { 2, 1, 0 }, true)]
    [InlineData(new[] { 2 }, new[] { 1, 2, 0 }, false)]
    [InlineData(new int[0], new[] { 1, 2, 0 }, true)]
    [InlineData(new[] { 0, 1, 2, 1, 0 }, new[] { 1, 0, 2 }, true)]
    [InlineData(new[] { 0, 1, 2, 1, 0 }, new[] { 1, 2, 0 }, false)]
    public void HistoriesAreJudgedBlockByBlock(int[] accepted, int[] history, bool expected) =>
        Assert.Equal(expected, FoldBoard.IsAcceptedOrder(history, accepted, history.Length));

    [Fact]
    public void ALevelsBoardIsReadFromItsFile()
    {
        var level = LevelCatalogue.Load(new ResourceStore(RuleLevels.Content)).Levels[5];
        var template = (PaperTemplate)level.Template;

        var board = FoldBoard.Of(level);

        Assert.Equal(level.LineStarts.Count, board.LineCount);
        Assert.Equal(template.Pieces.Count, board.PieceCount);
        Assert.Equal(level.PhaseBoundaries, board.Phases);
        // The board works in the plane, so the centre and the markers are compared by X and Y
        // only.
        Assert.Equal(new Vector2(template.MainPaper.Center.X, template.MainPaper.Center.Y), board.Centre);
        for (var i = 0; i < board.LineCount; i++)
        {
            // Line and piece indices must survive the conversion, because accepted orders and
            // markers refer to them by position.
            Assert.Equal((level.LineStarts[i], level.LineEnds[i]), (board.Lines[i].point0, board.Lines[i].point1));
        }

        for (var i = 0; i < board.PieceCount; i++)
        {
            Assert.Equal(new Vector2(template.Pieces[i].Marker.X, template.Pieces[i].Marker.Y), board.Markers[i]);
            Assert.Equal(template.Pieces[i].Outline, board.Outlines[i]);
        }
    }
}
