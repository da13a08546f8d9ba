using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;

namespace Crease.Game.Tests;

/// <summary>
/// Every shipped level played through the real game by taps on its paper: each accepted order
/// wins with every fold but the last taken back by a tap on its flap and made anew (the first
/// order is also folded straight, as the hint and the solver fold it); the playable wrong orders
/// that look closest to the picture and farthest from it lose. The catalogue is played in four interleaved parts, each its own test class, so the parts
/// run side by side.
/// </summary>
public static class CataloguePlayThroughTests
{
    private const int Parts = 4;

    // Frames to wait for a refused order's shake and unfolding to end.
    private const int UnfoldFrames = 600;

    /// <summary>Catalogue indices <paramref name="part"/>, <paramref name="part"/> + 4, … .</summary>
    public static TheoryData<int> Levels(int part)
    {
        var data = new TheoryData<int>();
        var count = LevelCatalogue.Load(new Platform.Content.ResourceStore(Platform.Content.ResourceStore.DefaultRoot)).Levels.Count;
        for (var i = part; i < count; i += Parts)
        {
            data.Add(i);
        }

        return data;
    }

    public sealed class FromLevel0
    {
        [Theory]
        [MemberData(nameof(Levels), 0, MemberType = typeof(CataloguePlayThroughTests))]
        public void AcceptedOrdersWinAndRejectedOnesLose(int index) => PlayThrough(index);
    }

    public sealed class FromLevel1
    {
        [Theory]
        [MemberData(nameof(Levels), 1, MemberType = typeof(CataloguePlayThroughTests))]
        public void AcceptedOrdersWinAndRejectedOnesLose(int index) => PlayThrough(index);
    }

    public sealed class FromLevel2
    {
        [Theory]
        [MemberData(nameof(Levels), 2, MemberType = typeof(CataloguePlayThroughTests))]
        public void AcceptedOrdersWinAndRejectedOnesLose(int index) => PlayThrough(index);
    }

    public sealed class FromLevel3
    {
        [Theory]
        [MemberData(nameof(Levels), 3, MemberType = typeof(CataloguePlayThroughTests))]
        public void AcceptedOrdersWinAndRejectedOnesLose(int index) => PlayThrough(index);
    }

    private static void PlayThrough(int index)
    {
        using var play = new PlayRun();
        play.Load(index);
        var level = play.Control.Board.Level;
        var lines = level.LineStarts.Count;

        // A tap point depends only on the folds in effect, so one search serves every order that
        // shares them; each tap is still checked to fold exactly the line it was found for.
        var taps = new Dictionary<string, Vector2>();
        WinsFoldedStraight(play, index, level.AcceptedOrders.GetRange(0, lines).ToArray(), taps);
        for (var start = 0; start + lines <= level.AcceptedOrders.Count; start += lines)
        {
            WinsWithEachFoldTakenBackOnItsFlap(play, index, level.AcceptedOrders.GetRange(start, lines).ToArray(), taps);
        }

        LosesOnItsClosestAndFarthestWrongOrders(play, index, level);
        Assert.Equal(0, play.Engine.ExceptionCount);
    }

    private static void WinsFoldedStraight(PlayRun play, int index, int[] order, Dictionary<string, Vector2> taps)
    {
        play.Load(index);
        for (var k = 0; k < order.Length; k++)
        {
            Fold(play, index, order, k, taps);
        }

        AssertWon(play, index, order, "folded straight");
    }

    /// <summary>
    /// Along <paramref name="order"/>, after every fold but the last a tap on its flap takes it
    /// back and the fold is made again where it was first made; the order then still wins.
    /// </summary>
    private static void WinsWithEachFoldTakenBackOnItsFlap(PlayRun play, int index, int[] order, Dictionary<string, Vector2> taps)
    {
        play.Load(index);
        for (var k = 0; k < order.Length; k++)
        {
            var tap = Fold(play, index, order, k, taps);
            if (k == order.Length - 1)
            {
                break;
            }

            var flap = LevelSolver.UndoTapPoint(play.Control, play.Engine.Physics);
            Assert.True(flap is not null, $"level {index}, order {Text(order)}: after fold {k + 1} (line {order[k]}) no point shows its flap on top");
            play.Tap(flap!.Value);
            play.UntilOperational();
            Assert.True(HasFolded(play, order, k), $"level {index}, order {Text(order)}: a tap on the flap of line {order[k]} left the folds {Text(play.Control.Board.History)}");

            play.Tap(tap);
            play.UntilOperational();
            Assert.True(HasFolded(play, order, k + 1), $"level {index}, order {Text(order)}: line {order[k]} taken back and tapped again left the folds {Text(play.Control.Board.History)}");
        }

        AssertWon(play, index, order, "with its folds taken back and made again");
    }

    /// <summary>Folds <c>order[k]</c> by a tap and checks that exactly it was added; returns the point tapped.</summary>
    private static Vector2 Fold(PlayRun play, int index, int[] order, int k, Dictionary<string, Vector2> taps)
    {
        var key = Text(order[..(k + 1)]);
        if (!taps.TryGetValue(key, out var tap))
        {
            var found = LevelSolver.TapPointFor(play.Control, order[k], play.Engine.Physics);
            Assert.True(found is not null, $"level {index}, order {Text(order)}: no tap folds line {order[k]} after {Text(order[..k])}");
            tap = found!.Value;
            taps[key] = tap;
        }

        play.Tap(tap);
        play.UntilOperational();
        Assert.True(HasFolded(play, order, k + 1), $"level {index}, order {Text(order)}: a tap for line {order[k]} left the folds {Text(play.Control.Board.History)}");
        return tap;
    }

    private static void AssertWon(PlayRun play, int index, int[] order, string how)
    {
        Assert.True(play.Session.Play.LevelCleared, $"level {index}: accepted order {Text(order)} {how} did not win");
        Assert.Equal("顺序正确", play.Run.Lines().Last(l => l is "顺序正确" or "顺序错误"));
    }

    /// <summary>
    /// The playable wrong order that looks most like the picture is the one a lax judgement would
    /// let through; the one that looks least like it stacks the pieces most astray for the undo that
    /// follows a refusal. Both are played, refused and unfolded.
    /// </summary>
    private static void LosesOnItsClosestAndFarthestWrongOrders(PlayRun play, int index, LevelDefinition level)
    {
        var board = FoldBoard.Of(level);
        var derived = OrderDerivation.Derive(board, BoardPaint.Of((PaperTemplate)level.Template), level.AcceptedOrders.GetRange(0, board.LineCount));
        if (derived.Rejected.Count == 0)
        {
            return;
        }

        // Stable: among equally close orders the first in lexicographic order.
        var playable = derived.Rejected.Where(order => order.Playable).OrderBy(order => order.Difference.Cells).ToList();
        Assert.True(playable.Count > 0, $"level {index}: none of its {derived.Rejected.Count} rejected orders can be played by taps");
        Loses(play, index, playable[0].Lines);
        if (playable.Count > 1)
        {
            Loses(play, index, playable[^1].Lines);
        }
    }

    private static void Loses(PlayRun play, int index, int[] order)
    {
        play.Load(index);
        Assert.True(StarterLevelTests.TryFold(play, order), $"level {index}: rejected order {Text(order)} is playable by the tap rule but the game's taps could not fold it");
        Assert.False(play.Session.Play.LevelCleared, $"level {index}: rejected order {Text(order)} won");
        Assert.Equal("顺序错误", play.Run.Lines().Last(l => l is "顺序正确" or "顺序错误"));
        for (var i = 0; i < UnfoldFrames && !(play.Control.AcceptsTaps && play.Control.Board.History.Count == 0); i++)
        {
            play.Frames(1);
        }

        Assert.True(play.Control.Board.History.Count == 0, $"level {index}: rejected order {Text(order)} was not unfolded, {Text(play.Control.Board.History)} remain");
    }

    private static bool HasFolded(PlayRun play, int[] order, int count) => play.Control.Board.History.SequenceEqual(order.Take(count));

    private static string Text(IEnumerable<int> order) => string.Join(",", order);
}
