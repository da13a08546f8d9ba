using System.Globalization;
using Crease.LevelForge.Folding;
using Crease.LevelForge.Levels;

namespace Crease.LevelForge.Report;

/// <summary>
/// The rules a catalogue of puzzles is held to. Per level: every fold on every accepted order can
/// be taken back by tapping its flap; a playable wrong order differs visibly (three times the
/// largest accepted difference, half a square unit of motif); the solved picture is clean and
/// the motif fills enough of it; from the eleventh normal level on the order matters by 1.5 bits;
/// no special level is a giveaway. Over the catalogue: at least 100 levels, no two cut alike,
/// each band of ten normal levels harder on average than the one before, and no steep drop
/// after a hard level.
/// </summary>
public static class PuzzleRules
{
    public const double MinimumBits = 1.5;
    public const double MinimumSpecialBits = 1;
    public const int FreeNormalLevels = 10;
    public const int MinimumLevels = 100;
    public const int BandSize = 10;

    /// <summary>The most a normal level may be easier than the one before it, in bits.</summary>
    public const double LargestDrop = 2.5;

    /// <summary>The rules a level's score breaks, one line each; none when it keeps them all.</summary>
    public static IEnumerable<string> Broken(LevelScore score)
    {
        if (!score.Undoable)
        {
            yield return $"{score.Name}: along some accepted order a fold cannot be taken back by a tap on its flap";
        }

        if (!score.IsSpecial && score.NormalIndex >= FreeNormalLevels && score.Bits < MinimumBits)
        {
            yield return $"{score.Name}: the order matters by {Number(score.Bits)} bits, under {Number(MinimumBits)}";
        }

        if (score.IsSpecial && score.Bits < MinimumSpecialBits)
        {
            yield return $"{score.Name}: a special level whose order matters by {Number(score.Bits)} bits, under {Number(MinimumSpecialBits)}";
        }

        if (score.Margin is { } margin && margin < DerivedOrders.MarginFactor)
        {
            yield return $"{score.Name}: the closest playable wrong order differs only {Number(margin)} times as much as an accepted one";
        }

        if (score.ClosestMotifArea is { } area && area < DerivedOrders.MinimumMotifArea)
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{score.Name}: the closest playable wrong order differs by only {area:F2} square units of motif");
        }

        if (score.MotifShare < SolvedPicture.MinimumMotifShare)
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{score.Name}: the motif covers only {score.MotifShare:P0} of the solved picture");
        }

        if (!score.Clean)
        {
            yield return $"{score.Name}: a folded piece pokes out of the main paper in the solved picture";
        }
    }

    /// <summary>The rules the catalogue as a whole breaks.</summary>
    public static IEnumerable<string> Broken(IReadOnlyList<LevelScore> scores)
    {
        if (scores.Count < MinimumLevels)
        {
            yield return $"the catalogue holds {scores.Count} levels, under {MinimumLevels}";
        }

        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var score in scores)
        {
            if (!seen.TryAdd(score.Geometry, score.Name))
            {
                yield return $"{score.Name} is cut like {seen[score.Geometry]} (the same pieces up to turning, mirroring and scale)";
            }
        }

        var normal = scores.Where(score => !score.IsSpecial).ToList();
        var bands = BandAverages(normal);
        for (var band = 1; band < bands.Count; band++)
        {
            if (bands[band] <= bands[band - 1])
            {
                yield return $"normal levels {band * BandSize + 1}–{Math.Min(normal.Count, (band + 1) * BandSize)} average {Number(bands[band])} bits, not above the {Number(bands[band - 1])} of the ten before";
            }
        }

        for (var i = 1; i < normal.Count; i++)
        {
            if (normal[i].Bits < normal[i - 1].Bits - LargestDrop)
            {
                yield return $"{normal[i].Name} ({Number(normal[i].Bits)} bits) comes right after {normal[i - 1].Name} ({Number(normal[i - 1].Bits)} bits): a giveaway after a spike";
            }
        }
    }

    /// <summary>The mean bits of each run of ten normal levels; a short last run counts as a band of its own.</summary>
    public static List<double> BandAverages(IReadOnlyList<LevelScore> normal)
    {
        var bands = new List<double>();
        for (var start = 0; start < normal.Count; start += BandSize)
        {
            var band = normal.Skip(start).Take(BandSize).ToList();
            bands.Add(band.Average(score => score.Bits));
        }

        return bands;
    }

    private static string Number(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
}
