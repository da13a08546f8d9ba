using System.Diagnostics;

namespace Crease.Bench;

/// <summary>
/// The yardstick for start-up: a blank MonoGame DesktopGL window of the same size that draws one
/// frame and exits, built from source beside the benchmark so it shares the package and runtime.
/// </summary>
public static class BlankWindowProgram
{
    private const string Project = """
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

    private const string Program = """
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
                Exit();
            }
        }
        """;

    /// <summary>Builds the program into <paramref name="folder"/> and returns the path of its assembly.</summary>
    public static string Build(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "BlankWindow.csproj"), Project);
        File.WriteAllText(Path.Combine(folder, "Program.cs"), Program);
        var output = Path.Combine(folder, "out");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var arg in new[] { "build", "-c", "Release", "-o", output, "-nologo" })
        {
            info.ArgumentList.Add(arg);
        }

        using var build = Process.Start(info)!;
        var log = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException("the blank window did not build:\n" + log.Result + errors.Result);
        }

        return Path.Combine(output, "BlankWindow.dll");
    }
}
