using Crease.Game.Tests;
using Crease.LevelForge.Report;

namespace Crease.Tests.LevelForge.Report;

public sealed class LevelReportTests
{
    [Fact]
    public void The_hand_made_rule_levels_score_as_their_geometry_says()
    {
        var scores = LevelReport.Score(RuleLevels.Content);

        // One vertical fold: one piece, nothing to order, nothing to take back before the win.
        Assert.Equal(new LevelScore("level-001", 0, 1, 1, 1, 1, 1, null, 0), scores[0]);
        Assert.Equal(0, scores[0].Bits);
        Assert.Empty(LevelReport.Broken(scores[0]));

        // Two crossing lines: a flap each and the corner beyond both; the first fold's flap lies
        // on the centre, where a tap picks no line and so takes it back.
        var crossing = scores[2];
        Assert.Equal(("level-003", 2, 3, 2, 1), (crossing.Name, crossing.Lines, crossing.Pieces, crossing.Depth, crossing.UndoableFolds));
    }

    public static TheoryData<LevelScore, string?> Rules() => new()
    {
        { new LevelScore("level-020", 15, 4, 8, 2, 24, 1, 40, 3), null },
        { new LevelScore("level-020", 15, 4, 8, 2, 24, 1, 40, 2), "only 2 of the first 3 folds" },
        { new LevelScore("level-020", 15, 4, 8, 2, 4, 2, 40, 3), "by 1.0 bits, under 1.5" },
        { new LevelScore("level-005", 4, 4, 8, 2, 4, 2, 40, 3), null },
        { new LevelScore("level-020", 15, 4, 8, 2, 24, 1, 2.5, 3), "differs only 2.5 times" },
        { new LevelScore("level-020", 15, 4, 8, 2, 1, 1, null, 3), "by 0.0 bits" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_score_breaks_exactly_the_rules_its_figures_miss(LevelScore score, string? broken)
    {
        var lines = LevelReport.Broken(score).ToList();

        if (broken is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains(lines, line => line.StartsWith(score.Name + ": ", StringComparison.Ordinal) && line.Contains(broken, StringComparison.Ordinal));
        }
    }
}
