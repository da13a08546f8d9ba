using System.Diagnostics;
using Crease.LevelForge;
using Crease.Tests.Desktop.Window;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>The Linux desktop entry of an installed build, packaging/linux/crease.desktop.</summary>
public sealed class DesktopEntryTests
{
    private static string Packaging => Path.Combine(ContentPaths.FindRepositoryRoot(AppContext.BaseDirectory)!, "packaging", "linux");

    [Fact]
    public void TheEntryStartsTheProgramWithTheIconBesideItAndMatchesItsWindow()
    {
        var entry = Group(File.ReadAllLines(Path.Combine(Packaging, "crease.desktop")), "Desktop Entry");

        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Crease", entry["Name"]);
        // The program as the build names it, found on PATH; the window manager ties its window
        // (SDL names the window's class after the program) to the entry.
        var program = Path.GetFileNameWithoutExtension(typeof(Crease.Desktop.Cli.CreaseProgram).Assembly.Location);
        Assert.Equal(program, entry["Exec"]);
        Assert.Equal(program, entry["StartupWMClass"]);
        // The icon by name: installed as crease.png into the icon theme's 256 × 256 folder.
        var icon = Frame.Load(Path.Combine(Packaging, entry["Icon"] + ".png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Contains("Game", entry["Categories"].Split(';'));
        Assert.EndsWith(";", entry["Categories"], StringComparison.Ordinal);

        if (TestDisplay.OnPath("desktop-file-validate") is { } validator)
        {
            var info = new ProcessStartInfo(validator) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add(Path.Combine(Packaging, "crease.desktop"));
            using var process = Process.Start(info)!;
            var said = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)) && process.ExitCode == 0 && said.Length == 0, "desktop-file-validate: " + said);
        }
    }

    /// <summary>The keys of one group of a desktop entry file; each key once.</summary>
    private static Dictionary<string, string> Group(string[] lines, string name)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        var inGroup = false;
        foreach (var line in lines)
        {
            if (line.StartsWith('['))
            {
                inGroup = line == "[" + name + "]";
            }
            else if (inGroup && line.Split('=', 2) is [var key, var value])
            {
                keys.Add(key, value);
            }
        }

        return keys;
    }
}
