using System.Globalization;
using System.Text.Json;
using Crease.Platform.Content;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Tries recipes without writing content: one JSON line per recipe with its figures (lines,
/// accepted and playable orders, bits, margin, the reference order) or the problem that stops
/// it, so an author can see how hard a sheet is before putting it in the catalogue.
/// </summary>
public static class RecipeTrialCommand
{
    public static int Run(string recipeFile, string normalIndex, TextWriter stdout, TextWriter stderr)
    {
        if (!int.TryParse(normalIndex, NumberStyles.None, CultureInfo.InvariantCulture, out var normal))
        {
            stderr.WriteLine($"levelforge: '{normalIndex}' is not a normal level index");
            return 2;
        }

        List<(string Name, GeneratedLevel? Level, string? Problem)> results;
        try
        {
            results = LevelGenerator.Trial(Path.GetFullPath(recipeFile), normal);
        }
        catch (ContentException e)
        {
            stderr.WriteLine("levelforge: " + e.Message);
            return 1;
        }

        foreach (var (name, level, problem) in results)
        {
            stdout.WriteLine(level is null ? JsonSerializer.Serialize(new { name, ok = false, problem }) : Row(level));
        }

        return 0;
    }

    private static string Row(GeneratedLevel level)
    {
        var orders = level.Orders;
        var playable = orders.Accepted.Count + orders.PlayableWrong;
        var closest = orders.ClosestWrong;
        return JsonSerializer.Serialize(new
        {
            name = level.Name,
            ok = true,
            lines = level.Lines,
            accepted = orders.Accepted.Count,
            playable,
            bits = Math.Log2((double)playable / orders.Accepted.Count),
            margin = closest is null ? -1 : (double)closest.Difference.Cells / orders.AcceptedSpread,
            motifArea = closest is null ? -1 : closest.Difference.MotifCells * orders.CellArea,
            share = level.MotifShare,
            reference = orders.Accepted[0].Lines,
        });
    }
}
