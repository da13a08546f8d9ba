/*
 * Writes small C# programs to disk and has the dotnet command line compile them, so that a
 * start-up can be timed in a fresh process. The public builders choose a project text and a
 * program text and pass them to Build, which returns the path of the resulting dll. Callers run
 * that dll through dotnet and watch its standard output for the marker line. The game program
 * refers to the desktop project by its path in the repository, so building it needs a benchmark
 * that runs from somewhere below the solution file.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Crease.Bench;

/// <summary>
/// The two programs the start-up benchmark times, built from source beside it so they share the
/// packages and the runtime: a blank MonoGame DesktopGL window of the same size, and the game's
/// own window host started as `crease` starts it. Each prints <see cref="Marker"/> once its
/// first frame has been drawn, then exits after that frame.
/// </summary>
public static class StartupPrograms
{
    /// <summary>
    /// The generated programs repeat this text as a literal and StartupSample compares whole lines
    /// with it, so a change here must be made in their sources too, or no start is ever recognised.
    /// </summary>
    public const string Marker = "first frame drawn";

    internal const string BlankProject = """
        <Project Sdk="Microsoft.NET.Sdk">
          <PropertyGroup>
            <OutputType>Exe</OutputType>
            <TargetFramework>net10.0</TargetFramework>
            <ImplicitUsings>enable</ImplicitUsings>
            <InvariantGlobalization>true</InvariantGlobalization>
          </PropertyGroup>
          <ItemGroup>
            <PackageReference Include="MonoGame.Framework.DesktopGL" Version="3.8.6" />
          </ItemGroup>
        </Project>
        """;

    /// <summary>
    /// Console needs no using here because the project turns on implicit usings, which bring in
    /// System.
    /// </summary>
    private const string BlankProgram = """
        using Microsoft.Xna.Framework;

        using var game = new Blank();
        game.Run();

        sealed class Blank : Game
        {
            public Blank()
            {
                _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, PreferMultiSampling = false };
                IsFixedTimeStep = true;
            }

            protected override void Draw(GameTime gameTime)
            {
                GraphicsDevice.Clear(Color.CornflowerBlue);
                Console.WriteLine("first frame drawn");
                Exit();
            }
        }
        """;

    /// <summary>
    /// DESKTOP_PROJECT is a placeholder that BuildGameWindow replaces with a full path before the
    /// text is written.
    /// </summary>
    private const string GameProject = """
        <Project Sdk="Microsoft.NET.Sdk">
          <PropertyGroup>
            <OutputType>Exe</OutputType>
            <TargetFramework>net10.0</TargetFramework>
            <ImplicitUsings>enable</ImplicitUsings>
            <Nullable>enable</Nullable>
            <InvariantGlobalization>true</InvariantGlobalization>
          </PropertyGroup>
          <ItemGroup>
            <ProjectReference Include="DESKTOP_PROJECT" />
          </ItemGroup>
        </Project>
        """;

    /// <summary>
    /// Takes the data folder as its first argument, so it must be started with one. FrameLimit = 1
    /// ends the run after the frame whose drawing the probe reports.
    /// </summary>
    private const string GameProgram = """
        using Crease.Desktop.Headless;
        using Crease.Desktop.Window;
        using Crease.Game;
        using Crease.Game.Services;
        using Crease.Platform;

        using var engine = new Engine(new EngineOptions { DataFolder = args[0], LogToStdout = true });
        using var signals = new QuitSignals(engine.Log);
        WindowHost.Run(engine, new WindowRunOptions
        {
            Launch = e => CreaseGame.Launch(e, HostKind.Detached),
            FrameLimit = 1,
            Signals = signals,
            Probe = new Marker(),
        });

        sealed class Marker : IFrameProbe
        {
            public void FrameStarting(Engine engine)
            {
            }

            public void FrameDrawn(Engine engine) => Console.WriteLine("first frame drawn");
        }
        """;

    /// <summary>
    /// Builds the blank window into <paramref name="folder"/>; returns its assembly. <paramref name="shipped"/>
    /// publishes it for this machine's runtime, compiled ahead of time as the game ships, instead of building it.
    /// </summary>
    public static string BuildBlankWindow(string folder, bool shipped) => Build(folder, "BlankWindow", BlankProject, BlankProgram, shipped);

    /// <summary>Builds the game's window start into <paramref name="folder"/> as <see cref="BuildBlankWindow"/> does.</summary>
    public static string BuildGameWindow(string folder, bool shipped)
    {
        // The path starts at the repository root because the generated project lies in a folder of
        // the caller's choice, from which a fixed relative path would not resolve.
        var desktop = Path.Combine(RepositoryRoot(), "src", "Crease.Desktop", "Crease.Desktop.csproj");
        return Build(folder, "GameWindow", GameProject.Replace("DESKTOP_PROJECT", desktop, StringComparison.Ordinal), GameProgram, shipped);
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the benchmark's own output folder, not the current directory, so the result
        // does not depend on where the command was typed. Parent is null above the file system
        // root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Crease.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("the benchmark does not run inside the repository: no Crease.sln above " + AppContext.BaseDirectory);
    }

    internal static string Build(string folder, string name, string project, string program, bool shipped)
    {
        // Creating an existing folder is harmless and the two writes replace earlier sources, so
        // the same folder can be built again.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".csproj"), project);
        File.WriteAllText(Path.Combine(folder, "Program.cs"), program);
        var output = Path.Combine(folder, "out");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        // Both forms write to the same output folder, so the returned path holds for either. The
        // published form is compiled ahead of time for this machine but still uses the installed
        // runtime, as self-contained is false.
        string[] args = shipped
            ? ["publish", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", output, "-nologo"]
            : ["build", "-c", "Release", "-o", output, "-nologo"];
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var build = Process.Start(info)!;
        // Both pipes are drained while the build runs; waiting first could hang, since a child
        // blocks once a pipe it writes to is full.
        var log = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        // Compiler errors may arrive on standard output, so the exception carries both streams.
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"{name} did not build:\n{log.Result}{errors.Result}");
        }

        return Path.Combine(output, name + ".dll");
    }
}
