using Crease.Desktop.Headless;
using Crease.Game.Services;
using Crease.Platform;
using Crease.Platform.Content;
using Crease.Platform.Storage;

namespace Crease.Desktop.Cli;

/// <summary>The program's entry: parse the command line, start the engine and the game, map endings to exit codes.</summary>
public static class CreaseProgram
{
    public const int Ok = 0;
    public const int ScriptFailed = 1;
    public const int BadArguments = 2;
    public const int ContentBroken = 4;

    public static int Run(string[] args, Action<Engine, HostKind> launch, TextWriter stderr, TextReader stdin)
    {
        var options = CommandLineOptions.Parse(args, out var error);
        if (error is not null)
        {
            stderr.WriteLine("crease: " + error);
            stderr.WriteLine(CommandLineOptions.Usage);
            return BadArguments;
        }

        List<ScriptCommand>? commands = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                commands = ScriptParser.Parse(scriptPath == "-" ? stdin.ReadToEnd() : File.ReadAllText(scriptPath));
            }
            catch (ScriptException e)
            {
                stderr.WriteLine("crease: " + e.Message);
                return ScriptFailed;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"crease: cannot read script {scriptPath}: {e.Message}");
                return BadArguments;
            }
        }

        using var engine = new Engine(new EngineOptions
        {
            DataFolder = options.DataDir ?? DataFolder.Default(),
            ContentFolder = options.ContentDir ?? ResourceStore.DefaultRoot,
            Seed = options.Seed,
            LogToStdout = true,
        });
        if (!options.Headless)
        {
            stderr.WriteLine("crease: this build has no window yet; running headless");
        }

        using var signals = new QuitSignals();
        try
        {
            launch(engine, options.Host);
            var runner = commands is null ? null : new ScriptRunner(engine, commands);
            new HeadlessHost(engine, runner, options.Frames).Run(signals);
            return Ok;
        }
        catch (ScriptException e)
        {
            stderr.WriteLine("crease: " + e.Message);
            return ScriptFailed;
        }
        catch (ContentException e)
        {
            stderr.WriteLine("crease: " + e.Message);
            return ContentBroken;
        }
    }
}
