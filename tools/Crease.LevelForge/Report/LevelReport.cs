/*
 * Measures the levels of a content folder and prints them as a table, followed by the broken
 * puzzle rules and the average bits by band. Score does the measuring and is also usable without
 * the printing; Run formats its result and turns the number of broken rules into an exit code.
 */
using System.Globalization;
using Crease.Game.Play;
using Crease.LevelForge.Validation;
using Crease.Platform.Content;

namespace Crease.LevelForge.Report;

/// <summary>One row of measures per level of a content folder, then every puzzle rule they miss.</summary>
public static class LevelReport
{
    public static List<LevelScore> Score(string contentFolder)
    {
        var catalogue = LevelCatalogue.Load(new ResourceStore(contentFolder));
        var special = SpecialLevelTable.CatalogueIndices();
        // One slot per level lets the parallel loop write without locking and keeps the scores in
        // catalogue order.
        var scores = new LevelScore[catalogue.Levels.Count];
        var normalIndex = new int[scores.Length];
        for (int i = 0, normal = 0; i < scores.Length; i++)
        {
            // Numbers the normal levels without gaps: if only index 2 is special, the first four
            // get 0, 1, -1, 2. The running count depends on order, so it is finished before the
            // parallel loop.
            normalIndex[i] = special.Contains(i) ? -1 : normal++;
        }

        // Catalogue entry n is the file level-n, counted from 1.
        Parallel.For(0, scores.Length, i => scores[i] = LevelScoring.Score(catalogue.Levels[i], "level-" + (i + 1).ToString("000", CultureInfo.InvariantCulture), normalIndex[i]));
        return [.. scores];
    }

    public static int Run(string contentFolder, TextWriter stdout)
    {
        var scores = Score(contentFolder);
        stdout.WriteLine("level      normal lines pieces depth playable accepted  bits  margin  motif share clean undo");
        var broken = new List<string>();
        foreach (var score in scores)
        {
            stdout.WriteLine(Row(score));
            broken.AddRange(PuzzleRules.Broken(score));
        }

        // Rules on the list as a whole come after those checked level by level.
        broken.AddRange(PuzzleRules.Broken(scores));
        foreach (var line in broken)
        {
            stdout.WriteLine("broken: " + line);
        }

        // Special levels are left out so that each band holds normal levels only.
        var bands = PuzzleRules.BandAverages(scores.Where(score => !score.IsSpecial).ToList());
        stdout.WriteLine("bits by band of ten normal levels: " + string.Join(" ", bands.Select(band => band.ToString("F2", CultureInfo.InvariantCulture))));
        stdout.WriteLine($"{scores.Count} levels, {broken.Count} broken rule(s)");
        // A single broken rule makes the exit code 1, so a script can use the report as a check.
        return broken.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The field widths follow the header line in Run; change both together. Normal levels print
    /// counted from 1, so index 0 shows as 1.
    /// </summary>
    public static string Row(LevelScore score) => string.Create(CultureInfo.InvariantCulture,
        $"{score.Name,-10} {(score.IsSpecial ? "special" : (score.NormalIndex + 1).ToString(CultureInfo.InvariantCulture)),6} {score.Lines,5} {score.Pieces,6} {score.Depth,5} {score.Playable,8} {score.Accepted,8} {score.Bits,5:F1} {Optional(score.Margin, "F1"),7} {Optional(score.ClosestMotifArea, "F2"),6} {score.MotifShare,5:P0} {(score.Clean ? "yes" : "no"),5} {(score.Undoable ? "yes" : "no"),4}");

    /// <summary>
    /// A measure the level lacks prints as "-", which keeps it distinct from a real zero.
    /// </summary>
    private static string Optional(double? value, string format) => value is { } v ? v.ToString(format, CultureInfo.InvariantCulture) : "-";
}
