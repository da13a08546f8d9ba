using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;

namespace Crease.Game.Tests;

/// <summary>
/// Every shipped level played through the real game by taps on its paper: each accepted order
/// wins, and a sample of the orders the fold rules reject loses. The catalogue is played in four
/// interleaved parts, each its own test class, so the parts run side by side.
/// </summary>
public static class CataloguePlayThroughTests
{
    private const int Parts = 4;
    private const int RejectedSample = 3;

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
        for (var start = 0; start + lines <= level.AcceptedOrders.Count; start += lines)
        {
            var order = level.AcceptedOrders.GetRange(start, lines).ToArray();
            play.Load(index);
            Assert.True(StarterLevelTests.TryFold(play, order), $"level {index}: accepted order {string.Join(",", order)} could not be folded by taps");
            Assert.True(play.Session.Play.LevelCleared, $"level {index}: accepted order {string.Join(",", order)} did not win");
            Assert.Equal("顺序正确", play.Run.Lines().Last(l => l is "顺序正确" or "顺序错误"));
        }

        TakeEachFoldBackOnItsFlap(play, index, level.AcceptedOrders.GetRange(0, lines).ToArray());

        var board = FoldBoard.Of(level);
        var derived = OrderDerivation.Derive(board, BoardPaint.Of((PaperTemplate)level.Template), level.AcceptedOrders.GetRange(0, lines));
        var tried = 0;
        foreach (var order in derived.Rejected)
        {
            if (tried == RejectedSample)
            {
                break;
            }

            play.Load(index);
            if (!StarterLevelTests.TryFold(play, order.Lines))
            {
                continue;
            }

            tried++;
            Assert.False(play.Session.Play.LevelCleared, $"level {index}: rejected order {string.Join(",", order.Lines)} won");
            Assert.Equal("顺序错误", play.Run.Lines().Last(l => l is "顺序正确" or "顺序错误"));
            play.Seconds(3f);
        }

        Assert.True(derived.Rejected.Count == 0 || tried > 0, $"level {index}: none of its {derived.Rejected.Count} rejected orders could be folded by taps");
        Assert.Equal(0, play.Engine.ExceptionCount);
    }

    /// <summary>
    /// Along <paramref name="order"/>, after every fold a tap on its flap takes it back and the
    /// fold is made again; the order then still wins.
    /// </summary>
    private static void TakeEachFoldBackOnItsFlap(PlayRun play, int index, int[] order)
    {
        play.Load(index);
        for (var i = 0; i < order.Length - 1; i++)
        {
            play.Fold(order[i]);
            var flap = LevelSolver.UndoTapPoint(play.Control, play.Engine.Physics);
            Assert.True(flap is not null, $"level {index}: after fold {i + 1} (line {order[i]}) no point shows its flap on top");
            play.Tap(flap!.Value);
            play.UntilOperational();
            Assert.True(play.Control.Board.History.Count == i, $"level {index}: a tap on the flap of line {order[i]} did not take it back");
            play.Fold(order[i]);
            Assert.Equal(i + 1, play.Control.Board.History.Count);
        }

        play.Fold(order[^1]);
        Assert.True(play.Session.Play.LevelCleared, $"level {index}: {string.Join(",", order)} did not win after its folds were taken back and made again");
    }
}
