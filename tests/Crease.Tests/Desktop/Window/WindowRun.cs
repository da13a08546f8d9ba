using System.Diagnostics;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The real program in its window, as a child process on the test display, in its own data folder.</summary>
internal sealed class WindowRun : IDisposable
{
    /// <summary>A player past the first pass: no hint finger moves over the paper.</summary>
    public const string ReturningPlayer = "{\"gameLoop\":1}";

    private readonly TempFolder folder = new();

    public WindowRun(string? storedRecord = null)
    {
        if (storedRecord is not null)
        {
            var prefs = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, Dictionary<string, string>>
            {
                ["strings"] = new() { ["Data"] = storedRecord },
            });
            System.IO.File.WriteAllText(folder.File("prefs.json"), prefs);
        }
    }

    /// <summary>The X display the program runs on when a test has one of its own; else the test display.</summary>
    public string? Display { get; init; }

    /// <summary>The run's data folder, which holds the stored record when one was given.</summary>
    public string DataDir => folder.Path;

    public string File(string name) => folder.File(name);

    public ProcessStartInfo StartInfo(params string[] args)
    {
        var info = CreaseProcess.StartInfo(["--data-dir", DataDir, .. args]);
        info.Environment["DISPLAY"] = Display ?? TestDisplay.Name;
        info.Environment.Remove("WAYLAND_DISPLAY");
        return info;
    }

    public CreaseProcess.Result Run(string? script, params string[] args) => CreaseProcess.Run(StartInfo(args), script);

    /// <summary>Runs with <paramref name="args"/> and a screenshot, and reads the screenshot back.</summary>
    public (CreaseProcess.Result Result, Frame Shot) Shoot(string name, string? script, params string[] args)
    {
        var path = folder.File(name + ".png");
        var result = Run(script, [.. args, "--screenshot", path]);
        Assert.True(result.ExitCode == 0, $"crease exited with {result.ExitCode}: {result.Stderr}");
        Assert.True(System.IO.File.Exists(path), $"no screenshot was written: {result.Stderr}");
        return (result, Frame.Load(path));
    }

    public void Dispose() => folder.Dispose();
}
