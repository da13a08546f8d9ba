using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;

namespace Crease.Game.Tests;

/// <summary>
/// Every shipped level played through the real game by taps on its paper: each accepted order
/// wins, and a sample of the orders the fold rules reject loses.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CataloguePlayThroughTests
{
    private const int RejectedSample = 3;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        var count = PaperFoldData.Load(new Platform.Content.ResourceStore(Platform.Content.ResourceStore.DefaultRoot)).data.Count;
        for (var i = 0; i < count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AcceptedOrdersWinAndRejectedOnesLose(int index)
    {
        using var play = new PlayRun();
        play.Load(index);
        var level = play.Control.currentPaperData;
        var lines = level.cutLineStart.Count;
        for (var start = 0; start + lines <= level.cutOrder.Count; start += lines)
        {
            var order = level.cutOrder.GetRange(start, lines).ToArray();
            play.Load(index);
            Assert.True(StarterLevelTests.TryFold(play, order), $"level {index}: accepted order {string.Join(",", order)} could not be folded by taps");
            Assert.True(Game.isGameClear, $"level {index}: accepted order {string.Join(",", order)} did not win");
            Assert.Equal("顺序正确", play.Run.Lines().Last(l => l is "顺序正确" or "顺序错误"));
        }

        var board = FoldBoard.Of(level);
        var derived = OrderDerivation.Derive(board, BoardPaint.Of((PaperTemplate)level.paperTemplate), level.cutOrder.GetRange(0, lines));
        var tried = 0;
        foreach (var order in derived.Rejected)
        {
            if (tried == RejectedSample)
            {
                break;
            }

            play.Load(index);
            if (!StarterLevelTests.TryFold(play, order))
            {
                continue;
            }

            tried++;
            Assert.False(Game.isGameClear, $"level {index}: rejected order {string.Join(",", order)} won");
            Assert.Equal("顺序错误", play.Run.Lines().Last(l => l is "顺序正确" or "顺序错误"));
            play.Seconds(3f);
        }

        Assert.True(derived.Rejected.Count == 0 || tried > 0, $"level {index}: none of its {derived.Rejected.Count} rejected orders could be folded by taps");
        Assert.Equal(0, play.Engine.ExceptionCount);
    }
}
