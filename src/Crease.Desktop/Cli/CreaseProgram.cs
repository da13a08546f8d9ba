using Crease.Desktop.Audio;
using Crease.Desktop.Headless;
using Crease.Desktop.Window;
using Crease.Game.Core;
using Crease.Game.Languages;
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
    public const int NoDisplay = 3;
    public const int ContentBroken = 4;
    public const int StepFailed = 5;
    public const int DataFolderInUse = 6;
    public const int SaveFailed = 7;

    /// <summary>Set to 1 (or true), a failing step ends the run instead of being logged and survived.</summary>
    public const string FatalExceptionsVariable = "CREASE_FATAL_EXCEPTIONS";

    /// <param name="launch">Starts the game on the engine with the chosen host and, when given, language.</param>
    /// <param name="environment">Reads the process environment (<see cref="FatalExceptionsVariable"/>, the display).</param>
    public static int Run(string[] args, Action<Engine, HostKind, Language?> launch, TextWriter stderr, TextReader stdin, Func<string, string?> environment)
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
                commands = ScriptParser.Parse(ScriptSource.Read(scriptPath, stdin));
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

        if (!options.Headless && !DisplayCheck.HasDisplay(environment))
        {
            stderr.WriteLine(NoDisplayException.Line);
            return NoDisplay;
        }

        var dataFolder = options.DataDir ?? DataFolder.Default();
        if (DataFolderCheck.Problem(dataFolder) is { } unusable)
        {
            stderr.WriteLine("crease: " + unusable);
            return BadArguments;
        }

        // Two runs on one folder would each save their own record over the other's.
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.InUse)
        {
            stderr.WriteLine($"crease: another running game is using the data folder {dataFolder}");
            return DataFolderInUse;
        }

        // Headless runs never touch the sound device.
        MonoGameAudioDevice? sound = null;
        using var engine = new Engine(new EngineOptions
        {
            DataFolder = dataFolder,
            ContentFolder = options.ContentDir ?? ResourceStore.DefaultRoot,
            Seed = options.Seed,
            LogToStdout = true,
            FatalExceptions = FatalExceptionsRequested(environment),
            Audio = options.Headless ? null : e => sound = new MonoGameAudioDevice(e.Log, e.Time),
        });
        if (folderLock.Problem is { } problem)
        {
            engine.Log.Warning($"the data folder {dataFolder} cannot be locked ({problem}); another run could use it at the same time");
        }

        using var signals = new QuitSignals(engine.Log);
        try
        {
            return Outcome(RunGame, engine, stderr);
        }
        finally
        {
            sound?.Dispose();
        }

        void RunGame()
        {
            var runner = commands is null ? null : new ScriptRunner(engine, commands);
            if (options.Headless)
            {
                launch(engine, options.Host, options.Language);
                new HeadlessHost(engine, runner, options.Frames).Run(signals);
            }
            else
            {
                WindowHost.Run(engine, new WindowRunOptions
                {
                    Launch = e => launch(e, options.Host, options.Language),
                    Script = runner,
                    FrameLimit = options.Frames,
                    ScreenshotPath = options.ScreenshotPath,
                    Signals = signals,
                    // The display is gone, and the loop with it: the rest of the run ends the process.
                    EndProcess = rest => Environment.Exit(Outcome(rest, engine, stderr)),
                });
            }
        }
    }

    /// <summary>Runs <paramref name="run"/> and maps how it ends to the exit status, saying on standard error why it failed.</summary>
    private static int Outcome(Action run, Engine engine, TextWriter stderr)
    {
        try
        {
            run();
            return SaveOutcome(engine, stderr);
        }
        catch (Exception e) when (engine.FatalFailure is { } fatal && ReferenceEquals(fatal.Exception, e))
        {
            stderr.WriteLine("crease: " + fatal.Line);
            stderr.WriteLine($"crease: the run stopped there because {FatalExceptionsVariable} is set; the stack trace is in {engine.LogFilePath}");
            return StepFailed;
        }
        catch (NoDisplayException)
        {
            stderr.WriteLine(NoDisplayException.Line);
            return NoDisplay;
        }
        catch (ScreenshotException e)
        {
            stderr.WriteLine("crease: " + e.Message);
            return BadArguments;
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

    /// <summary>A run that ended well but whose last save failed says so and ends with its own status.</summary>
    private static int SaveOutcome(Engine engine, TextWriter stderr)
    {
        if (engine.Dependencies.TryGet<GameSession>()?.Saver is not { Failing: true } saver)
        {
            return Ok;
        }

        stderr.WriteLine($"crease: the last save failed ({saver.Problem}); this run's progress is not stored in {saver.Target}");
        return SaveFailed;
    }

    /// <summary>Whether <see cref="FatalExceptionsVariable"/> asks for failing steps to end the run.</summary>
    public static bool FatalExceptionsRequested(Func<string, string?> environment) =>
        environment(FatalExceptionsVariable)?.Trim() is { } value
        && (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase));
}
