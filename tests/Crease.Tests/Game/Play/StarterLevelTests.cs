/*
 * Plays the hand-made catalogue through real input, to show that its accepted orders win and other
 * complete orders are undone. One test uses the script runner's solve command, while the others
 * tap each order out through TryFold. TryFold taps line by line and returns once the finished
 * order has been judged or its wait has run out, so callers read the verdict from the session.
 * Permutations supplies the candidate orders for the rejection test.
 */
using Crease.Game.Core;
using Crease.Desktop.Cli;
using Crease.Game.Play;
using Crease.Game.Play.Folding;

namespace Crease.Game.Tests;

public sealed class StarterLevelTests
{
    [Fact]
    public void EveryStarterLevelIsSolvedByTheScriptsSolve()
    {
        // Every background already earned: no earned-background popup stops the run of wins.
        using var play = new PlayRun("{\"gameLoop\":1,\"BGLockStatus\":[2,2,2,2,2]}", content: RuleLevels.Content);
        var count = play.Control.Catalogue.Levels.Count;
        Assert.True(count >= 12);
        for (var index = 0; index < count; index++)
        {
            // One PlayRun serves the whole catalogue, so its log and exception count add up over
            // the levels and are checked after the loop.
            play.Load(index);
            var runner = new ScriptRunner(play.Engine, ScriptParser.Parse("solve"));
            while (runner.BeforeFrame())
            {
                play.Frames(1);
            }

            Assert.True(play.Session.Play.LevelCleared, $"catalogue level {index} was not solved");
            // Winning is not enough: the folds made must be exactly the first accepted order, in
            // sequence.
            Assert.Equal(LevelSolver.FirstAcceptedOrder(play.Control), play.Control.Board.History);
            // Lets the win play on before the next level is loaded over it.
            play.Seconds(1f);
        }

        Assert.Equal(count, play.Run.Lines().Count(l => l == "顺序正确"));
        Assert.True(play.Engine.ExceptionCount == 0, string.Join("\n", play.Run.Lines().Where(l => l.Contains(" in ", StringComparison.Ordinal))));
    }

    [Fact]
    public void EveryAcceptedOrderOfEveryStarterLevelIsFoldedByTapsAndWins()
    {
        // The fold-rule tests lean on these hand-written orders: each must stay playable under the tap rule.
        using var play = new PlayRun(content: RuleLevels.Content);
        for (var index = 0; index < play.Control.Catalogue.Levels.Count; index++)
        {
            play.Load(index);
            var lines = play.Control.Board.Lines.Count;
            var accepted = play.Control.Board.Level.AcceptedOrders;
            // Walks the flat list one order at a time. With 3 lines and 6 entries, start is 0 and
            // then 3; at 6 the sum 9 exceeds 6 and the loop ends.
            for (var start = 0; start + lines <= accepted.Count; start += lines)
            {
                var order = accepted.GetRange(start, lines).ToArray();
                // Reloads because the previous order left the sheet folded.
                play.Load(index);
                Assert.True(TryFold(play, order), $"catalogue level {index}: accepted order {string.Join(",", order)} cannot be folded by taps");
                Assert.True(play.Session.Play.LevelCleared, $"catalogue level {index}: accepted order {string.Join(",", order)} did not win");
            }
        }

        Assert.Equal(0, play.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(12)]
    public void EveryCompleteOrderThatIsNotAcceptedIsRejected(int index)
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(index);
        var lines = play.Control.Board.Lines.Count;
        var accepted = play.Control.Board.Level.AcceptedOrders;
        var rejected = 0;
        // A level of three lines gives 3 × 2 × 1 = 6 orders, accepted ones included, so both
        // verdicts are compared with IsAcceptedOrder.
        foreach (var order in Permutations(Enumerable.Range(0, lines).ToArray()))
        {
            play.Load(index);
            // An order that gets stuck midway never reaches a verdict, so it says nothing about
            // rejection.
            if (!TryFold(play, order))
            {
                continue;
            }

            play.Seconds(0.1f);
            var expected = FoldBoard.IsAcceptedOrder(order, accepted, lines);
            Assert.Equal(expected, play.Session.Play.LevelCleared);
            if (!expected)
            {
                rejected++;
                // Gives the game time to take all folds back, which the empty history then proves.
                play.Seconds(3f);
                Assert.Empty(play.Control.Board.History);
            }
        }

        // Without this the test could pass on a level where only accepted orders can be folded.
        Assert.True(rejected > 0, "no wrong order could be folded to its end");
    }

    /// <summary>Folds the lines in turn; false as soon as a line cannot be folded at that point.</summary>
    internal static bool TryFold(PlayRun play, int[] order)
    {
        // The log keeps lines from earlier orders in the same run, so a new rejection shows only
        // as a rise above this count.
        var judged = play.Run.Lines().Count(l => l == "顺序错误");
        for (var i = 0; i < order.Length; i++)
        {
            if (LevelSolver.TapPointFor(play.Control, order[i], play.Engine.Physics) is not { } tap)
            {
                return false;
            }

            play.Tap(tap);
            // A tap counts only if it added one fold at once; otherwise it did not fold, and the
            // order is given up.
            if (play.Control.Board.History.Count != i + 1)
            {
                return false;
            }

            // The last fold is not waited for here, because it leads to the verdict that the loop
            // below watches for.
            if (i < order.Length - 1)
            {
                play.UntilOperational();
            }
        }

        // Ends as soon as the history changes, the level is cleared or a new rejection is logged,
        // and after 60 frames at the latest. The result is true in each case: it means folded, not
        // won.
        for (var i = 0; i < 60 && play.Control.Board.History.Count == order.Length && !play.Session.Play.LevelCleared && play.Run.Lines().Count(l => l == "顺序错误") == judged; i++)
        {
            play.Frames(1);
        }

        return true;
    }

    /// <summary>
    /// Puts each item first in turn and recurses on the rest, so [0, 1, 2] starts with [0, 1, 2],
    /// [0, 2, 1], [1, 0, 2]. Items are left out by position, not by value.
    /// </summary>
    private static IEnumerable<int[]> Permutations(int[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }

        for (var i = 0; i < items.Length; i++)
        {
            var rest = items.Where((_, k) => k != i).ToArray();
            foreach (var tail in Permutations(rest))
            {
                yield return [items[i], .. tail];
            }
        }
    }
}
