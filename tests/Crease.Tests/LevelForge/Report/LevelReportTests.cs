/*
 * Tests level scoring and the puzzle rules apart from each other. The hand-made rule levels go
 * through LevelReport.Score to pin the figures it derives, while PuzzleRules.Broken is fed
 * LevelScore values built here, with no content behind them. Score supplies a level that breaks no
 * rule, so a case states only the figure it changes; Ramp strings such levels into a catalogue
 * that passes as a whole, which the last test then spoils in one way at a time.
 */
using Crease.Game.Tests;
using Crease.LevelForge.Report;

namespace Crease.Tests.LevelForge.Report;

public sealed class LevelReportTests
{
    /// <summary>
    /// The defaults must go on breaking no rule, since the cases below rely on it. Bits follow from
    /// log2(playable / accepted), here log2(24 / 1), about 4.6. A normal of -1 makes the level a
    /// special one.
    /// </summary>
    private static LevelScore Score(string name = "level-020", int normal = 15, int playable = 24, int accepted = 1, double? margin = 40, double? area = 1.2, double share = 0.45, bool clean = true, bool undoable = true, string geometry = "a") =>
        new(name, normal, 4, 8, 2, playable, accepted, margin, area, share, clean, undoable, geometry);

    [Fact]
    public void The_hand_made_rule_levels_score_as_their_geometry_says()
    {
        var scores = LevelReport.Score(RuleLevels.Content);

        // One vertical fold: one piece, nothing to order, nothing to take back before the win.
        var single = scores[0];
        Assert.Equal(("level-001", 1, 1, 1, 1, 1), (single.Name, single.Lines, single.Pieces, single.Depth, single.Playable, single.Accepted));
        // One playable order, and it is accepted: log2(1 / 1) = 0 bits. No losing order is left to
        // compare with, so the margin is null, not zero.
        Assert.Equal(0, single.Bits);
        Assert.Null(single.Margin);
        Assert.True(single.Undoable);

        // Two crossing lines: a flap each and the corner beyond both.
        var crossing = scores[2];
        Assert.Equal(("level-003", 2, 3, 2), (crossing.Name, crossing.Lines, crossing.Pieces, crossing.Depth));
        Assert.True(crossing.Undoable);
        Assert.NotEqual(scores[0].Geometry, crossing.Geometry);
    }

    /// <summary>
    /// Each row pairs a score with a fragment of the expected message, or null when no rule may
    /// break. 4 playable and 2 accepted orders give log2(2) = 1.0 bits, too few for a default level
    /// but enough for level-005 and for a special level. A special level with 3 and 2 gives
    /// log2(1.5), printed as 0.6, and fails.
    /// </summary>
    public static TheoryData<LevelScore, string?> Rules() => new()
    {
        { Score(), null },
        { Score(undoable: false), "a fold cannot be taken back" },
        { Score(playable: 4, accepted: 2), "by 1.0 bits, under 1.5" },
        { Score(name: "level-005", normal: 4, playable: 4, accepted: 2), null },
        { Score(margin: 2.5), "differs only 2.5 times" },
        { Score(area: 0.3), "by only 0.30 square units of motif" },
        { Score(playable: 1, margin: null, area: null), "by 0.0 bits" },
        { Score(share: 0.22), "covers only 22" },
        { Score(clean: false), "pokes out of the main paper" },
        { Score(normal: -1, playable: 3, accepted: 2), "a special level whose order matters by 0.6 bits" },
        { Score(normal: -1, playable: 4, accepted: 2), null },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_score_breaks_exactly_the_rules_its_figures_miss(LevelScore score, string? broken)
    {
        var lines = PuzzleRules.Broken(score).ToList();

        if (broken is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            // Looks for one matching line among those returned, so a case may break other rules as
            // well.
            Assert.Contains(lines, line => line.StartsWith(score.Name + ": ", StringComparison.Ordinal) && line.Contains(broken, StringComparison.Ordinal));
        }
    }

    /// <summary>A catalogue of <paramref name="count"/> distinct normal levels whose bits rise by <paramref name="step"/> from one to the next.</summary>
    private static List<LevelScore> Ramp(int count, double step)
    {
        var scores = new List<LevelScore>();
        for (var i = 0; i < count; i++)
        {
            // Bits = log2(playable), one accepted order: playable = 2^(1 + i·step), rounded.
            var playable = (int)Math.Round(Math.Pow(2, 1 + i * step));
            // With a step of 0.05, index 0 gets 2 orders, index 20 gets 2^2 = 4 and index 60 gets
            // 2^4 = 16. Rounding leaves some neighbours equal. Each geometry is different, so the
            // rule against repeats stays quiet.
            scores.Add(Score(name: $"level-{i + 1:000}", normal: i, playable: playable, geometry: $"g{i}"));
        }

        return scores;
    }

    [Fact]
    public void A_rising_catalogue_of_a_hundred_distinct_levels_keeps_the_catalogue_rules()
    {
        Assert.Empty(PuzzleRules.Broken(Ramp(100, 0.05)));
    }

    [Fact]
    public void The_catalogue_rules_catch_too_few_levels_repeats_flat_bands_and_giveaways()
    {
        Assert.Contains("holds 99 levels, under 100", string.Join("\n", PuzzleRules.Broken(Ramp(99, 0.05))), StringComparison.Ordinal);

        var repeated = Ramp(100, 0.05);
        // List indices are one below the numbers in the names: 40 is level-041 and 7 is level-008.
        // The message names the later level first.
        repeated[40] = repeated[40] with { Geometry = repeated[7].Geometry };
        Assert.Contains(PuzzleRules.Broken(repeated), line => line == "level-041 is cut like level-008 (the same pieces up to turning, mirroring and scale)");

        var flat = Ramp(100, 0.05);
        // Indices 30 to 39 are levels 31–40. All get the 4 orders of index 20, so the band
        // averages 2.0 bits where the ramp had about 2.5 to 3, and no longer rises above the band
        // before it.
        for (var i = 30; i < 40; i++)
        {
            flat[i] = flat[i] with { Playable = flat[20].Playable };
        }

        Assert.Contains(PuzzleRules.Broken(flat), line => line.StartsWith("normal levels 31–40 average", StringComparison.Ordinal));

        var giveaway = Ramp(100, 0.05);
        // Two playable orders and one accepted give 1.0 bit, right after the 4.0 bits of level-061
        // (16 orders).
        giveaway[61] = giveaway[61] with { Playable = 2 };
        Assert.Contains(PuzzleRules.Broken(giveaway), line => line.StartsWith("level-062 (1.0 bits) comes right after level-061", StringComparison.Ordinal));
    }
}
