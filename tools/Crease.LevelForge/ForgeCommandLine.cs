/*
 * Turns the tool's arguments into one command run and returns the process exit code. The first
 * argument picks the command; commands that need leading arguments pass through WithPositionals,
 * which cuts those out, and then WithContent, which reads the content option and resolves the
 * folder before the handler runs. Commands without leading arguments go straight to WithContent,
 * and trial uses neither. Code 2 means the command could not start as asked and 1 that its work
 * failed, while validate returns the code its report computes.
 */
using Crease.LevelForge.Motifs;
using Crease.LevelForge.Preview;
using Crease.LevelForge.Validation;

namespace Crease.LevelForge;

/// <summary>The tool's commands: generate, validate, report, trial RECIPES [N], sheet FILE, preview N FILE, motifs FILE, uisheet FILE.</summary>
public static class ForgeCommandLine
{
    public const string Usage =
        "usage: levelforge generate [--content DIR] | validate [--content DIR] | report [--content DIR] | trial RECIPES [NORMAL-INDEX] | sheet FILE [--content DIR] | preview N FILE [--content DIR] | motifs FILE [--content DIR] | uisheet FILE [--content DIR]";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length == 0)
        {
            stderr.WriteLine(Usage);
            return 2;
        }

        switch (args[0])
        {
            // Each branch passes a lambda, so the handler runs only after its arguments have been
            // checked and the folder found.
            case "validate":
                return WithContent(args, stderr, folder => Validate(folder, stdout));
            case "report":
                return WithContent(args, stderr, folder => Report.LevelReport.Run(folder, stdout));
            case "trial":
                // The length counts the command word, so 2 means recipes alone and 3 adds the
                // index. The index stays text here, with "10" standing in when it is left out.
                return args.Length is 2 or 3 ? Levels.RecipeTrialCommand.Run(args[1], args.Length == 3 ? args[2] : "10", stdout, stderr) : Fail(stderr);
            case "generate":
                return WithContent(args, stderr, folder => Generate(folder, stdout, stderr));
            case "sheet":
                return WithPositionals(args, 1, stderr, (rest, p) => WithContent(rest, stderr, folder => PreviewCommands.Sheet(folder, p[0], stdout, stderr)));
            case "preview":
                return WithPositionals(args, 2, stderr, (rest, p) => WithContent(rest, stderr, folder => PreviewCommands.Preview(folder, p[0], p[1], stdout, stderr)));
            case "motifs":
                return WithPositionals(args, 1, stderr, (rest, p) => WithContent(rest, stderr, folder => MotifCommand.Run(folder, p[0], stdout, stderr)));
            case "uisheet":
                return WithPositionals(args, 1, stderr, (rest, p) => WithContent(rest, stderr, folder => InterfaceSheetCommand(folder, p[0], stdout, stderr)));
            default:
                stderr.WriteLine($"levelforge: unknown command '{args[0]}'");
                stderr.WriteLine(Usage);
                return 2;
        }
    }

    private static int Fail(TextWriter stderr)
    {
        stderr.WriteLine(Usage);
        return 2;
    }

    private static int Validate(string folder, TextWriter stdout)
    {
        var report = ContentValidator.Validate(folder);
        report.WriteTo(stdout);
        return report.ExitCode;
    }

    /// <summary>Writes the generated content: levels and their pictures from the recipes, sounds, backgrounds, the workshop's sprites, the interface art, and the icons in the packaging folder beside it.</summary>
    private static int Generate(string folder, TextWriter stdout, TextWriter stderr)
    {
        // Looked up before any generator starts, so a missing recipe file ends the command with
        // nothing written.
        var recipes = ContentPaths.RecipeFile();
        if (recipes is null)
        {
            stderr.WriteLine($"levelforge: no {ContentPaths.SolutionFile} above the current folder or the program, so no recipes");
            return 2;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // These run on the thread pool while the levels are generated on the calling thread. They
        // start before the recipes are checked, so their output is written even when the levels
        // fail.
        var others = Task.WhenAll(
            Task.Run(() => Sound.SoundGenerator.Generate(folder)),
            Task.Run(() => Art.BackgroundGenerator.Generate(folder)),
            Task.Run(() => Art.DiySpriteGenerator.Generate(folder)),
            Task.Run(() => Interface.InterfaceArtGenerator.Generate(folder)),
            Task.Run(() => Packaging.PackagingArtGenerator.Generate(Packaging.PackagingArtGenerator.FolderBeside(folder))));
        List<Levels.GeneratedLevel> levels;
        try
        {
            levels = Levels.LevelGenerator.Generate(recipes, folder);
        }
        catch (Levels.RecipeProblems e)
        {
            // The exception carries a list, so one run reports all the problems it holds rather
            // than the first alone.
            foreach (var problem in e.Problems)
            {
                stderr.WriteLine("levelforge: " + problem);
            }

            return 1;
        }
        catch (Crease.Platform.Content.ContentException e)
        {
            stderr.WriteLine("levelforge: " + e.Message);
            return 1;
        }
        finally
        {
            // Runs on the failing returns as well, so the command does not end while a generator
            // is still writing. If one of them threw, Wait throws an AggregateException here,
            // which replaces the pending return code and leaves this method.
            others.Wait();
        }

        foreach (var level in levels)
        {
            var orders = level.Orders;
            stdout.WriteLine($"{level.Name}: {level.Lines} line(s), {orders.Accepted.Count} of {orders.Permutations} orders accepted, {orders.Rejected.Count} rejected, {orders.Idle} with an idle fold, {orders.Unplayable} untappable ({level.Motif})");
        }

        // The time is read after the wait above, so it covers the slowest generator as well as the
        // levels.
        stdout.WriteLine($"generated {levels.Count} levels, sounds, backgrounds, workshop sprites and interface art into {folder}, and the icons into {Packaging.PackagingArtGenerator.FolderBeside(folder)}, in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    private static int InterfaceSheetCommand(string folder, string file, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            // Only I/O and access failures become a message and code 1; other exceptions travel on
            // to the caller.
            Interface.InterfaceSheet.Write(folder, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"levelforge: cannot write {file}: {e.Message}");
            return 1;
        }

        stdout.WriteLine($"wrote the interface sprites to {file}");
        return 0;
    }

    /// <summary>Takes the command's <paramref name="count"/> leading arguments and hands the rest, after the command, to <paramref name="command"/>.</summary>
    private static int WithPositionals(string[] args, int count, TextWriter stderr, Func<string[], string[], int> command)
    {
        // Starts at 1 because args[0] is the command. A word beginning with "--" does not count as
        // a positional, so "sheet --content d" prints the usage instead of writing to a file named
        // "--content".
        for (var i = 1; i <= count; i++)
        {
            if (i >= args.Length || args[i].StartsWith("--", StringComparison.Ordinal))
            {
                stderr.WriteLine(Usage);
                return 2;
            }
        }

        // The command word stays at the front because WithContent skips index 0. For "preview 3
        // out.png --content d" with a count of 2, the callback gets [preview, --content, d] and
        // [3, out.png].
        return command([args[0], .. args[(count + 1)..]], args[1..(count + 1)]);
    }

    /// <summary>Reads the optional <c>--content DIR</c>, finds the content folder and runs <paramref name="command"/> on it.</summary>
    private static int WithContent(string[] args, TextWriter stderr, Func<string, int> command)
    {
        string? contentOverride = null;
        for (var i = 1; i < args.Length; i++)
        {
            // Accepts the option once and only with a value after it. A repeated "--content", one
            // at the very end or a stray word falls through to the error below.
            if (args[i] == "--content" && i + 1 < args.Length && contentOverride is null)
            {
                // The increment steps over the folder name, so the loop does not then read it as
                // an unexpected argument.
                contentOverride = args[++i];
                continue;
            }

            stderr.WriteLine($"levelforge: unexpected argument '{args[i]}'");
            stderr.WriteLine(Usage);
            return 2;
        }

        // The override is still null here when the option was not given.
        var folder = ContentPaths.ContentFolder(contentOverride);
        if (folder is null)
        {
            stderr.WriteLine($"levelforge: no {ContentPaths.SolutionFile} above the current folder or the program; give --content DIR");
            return 2;
        }

        return command(folder);
    }
}
