using Crease.Game.Play;

namespace Crease.LevelForge.Validation;

/// <summary>
/// The rules a loaded level must meet beyond what reading it checks: whole, repeat-free accepted
/// orders that the phases let through, every fold turning a piece, and a hint that finds the paper.
/// </summary>
internal static class LevelChecks
{
    public static void Check(ContentReport report, string file, int catalogueIndex, PaperFold level)
    {
        var lineCount = level.cutLineStart.Count;
        var orders = level.cutOrder;
        var blocks = orders.Count / lineCount;
        var rest = orders.Count % lineCount;
        if (blocks == 0)
        {
            var message = orders.Count == 0
                ? "lists no accepted order: every order wins and the hint has no order to show"
                : $"the accepted orders are one short block of {orders.Count} of {lineCount} entries: it fixes only the first {orders.Count} fold(s) and the hint cannot show a whole order";
            if (catalogueIndex == 0)
            {
                report.Error(file, message + "; the first level's hint runs on its own and needs a whole order");
            }
            else
            {
                report.Warning(file, message);
            }
        }
        else if (rest > 0)
        {
            report.Error(file, $"the accepted orders end with a short block of {rest} entries after {blocks} whole one(s); a history reaching it would be judged on those entries alone");
        }

        var lines = new CutLinePoints[lineCount];
        for (var i = 0; i < lineCount; i++)
        {
            lines[i] = new CutLinePoints(level.cutLineStart[i], level.cutLineEnd[i]);
        }

        var template = (PaperTemplate)level.paperTemplate;
        for (var b = 0; b < blocks; b++)
        {
            if (RepeatedLine(orders, b * lineCount, lineCount) is { } repeated)
            {
                report.Error(file, $"accepted order {b + 1} repeats line {repeated}");
                continue;
            }

            Replay(report, file, level, lines, template, b, hint: b == 0);
        }
    }

    private static void Replay(ContentReport report, string file, PaperFold level, CutLinePoints[] lines, PaperTemplate template, int block, bool hint)
    {
        var sheet = new PaperSheet(template);
        var phases = level.cutLineDivededNum;
        for (var fold = 0; fold < lines.Length; fold++)
        {
            var line = level.cutOrder[block * lines.Length + fold];
            var phase = PhaseAfter(fold, phases);
            if (phase < phases.Count && line >= phases[phase])
            {
                report.Error(file, $"accepted order {block + 1}, fold {fold + 1}: line {line} is held back by the fold phases (phase {phase} lets only lines below {phases[phase]} fold)");
            }

            if (hint && HintProbe.Target(lines[line], template.MainPaper.Center, sheet) is null)
            {
                report.Warning(file, $"line {line} (fold {fold + 1} of the first accepted order): every hint probe misses the paper, so the finger stops 0.1 from the line");
            }

            if (sheet.Fold(lines[line]) == 0)
            {
                report.Error(file, $"accepted order {block + 1}, fold {fold + 1} (line {line}) moves no piece: no marker lies beyond the line at that point");
            }
        }
    }

    /// <summary>The fold phase once <paramref name="folds"/> folds are made.</summary>
    private static int PhaseAfter(int folds, List<int> phases)
    {
        var phase = 0;
        for (var i = 0; i < phases.Count; i++)
        {
            if (folds >= phases[i])
            {
                phase = i + 1;
            }
        }

        return phase;
    }

    private static int? RepeatedLine(List<int> orders, int start, int length)
    {
        for (var i = start + 1; i < start + length; i++)
        {
            for (var j = start; j < i; j++)
            {
                if (orders[i] == orders[j])
                {
                    return orders[i];
                }
            }
        }

        return null;
    }
}
