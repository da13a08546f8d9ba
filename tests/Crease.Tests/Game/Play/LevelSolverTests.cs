using Crease.Game.Core;
using Crease.Game.Play;

namespace Crease.Game.Tests;

public sealed class LevelSolverTests
{
    // Level 66 has a piece whose marker sits on line 4; after the folds are undone its pieces are a
    // hair off, and a tap at that marker picked line 2 instead.
    [Fact]
    public void AfterUndoingFoldsEveryTapStillFoldsTheLineItAimsAt()
    {
        using var play = new PlayRun();
        play.Load(65);
        var order = LevelSolver.FirstAcceptedOrder(play.Control)!;
        for (var i = 0; i < order.Count - 2; i++)
        {
            play.Fold(order[i]);
        }

        play.Control.StartSequence(play.Control.Moves.FoldBackAll());
        play.Seconds(5f);
        Assert.Empty(play.Control.Board.History);

        foreach (var line in order)
        {
            play.Fold(line);
        }

        Assert.Equal(order, play.Control.Board.History);
        play.Seconds(0.6f);
        Assert.True(play.Session.Play.LevelCleared);
    }
}
