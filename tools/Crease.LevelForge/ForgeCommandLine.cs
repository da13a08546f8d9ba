namespace Crease.LevelForge;

/// <summary>The tool's commands: generate, validate, sheet FILE, preview N FILE.</summary>
public static class ForgeCommandLine
{
    public const string Usage =
        "usage: levelforge generate [--content DIR] | validate [--content DIR] | sheet FILE [--content DIR] | preview N FILE [--content DIR]";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length == 0)
        {
            stderr.WriteLine(Usage);
            return 2;
        }

        stderr.WriteLine($"levelforge: unknown command '{args[0]}'");
        stderr.WriteLine(Usage);
        return 2;
    }
}
