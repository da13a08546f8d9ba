namespace Crease.Tests.Desktop.Window;

/// <summary>
/// The X display window runs use: the one in DISPLAY, or else a private Xvfb on a free display
/// number, stopped when the test run ends.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<string> Started = new(StartXvfb);

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || XvfbPath() is not null
            ? null
            : "no display: DISPLAY is not set and Xvfb is not installed";

    /// <summary>The display to give a child process, starting Xvfb on first use when DISPLAY is unset.</summary>
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : Started.Value;

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static string? XvfbPath() => OnPath("Xvfb");

    private static string StartXvfb()
    {
        if (XvfbPath() is null)
        {
            throw new InvalidOperationException("Xvfb is not installed");
        }

        var server = new PrivateXvfb();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server.Name;
    }
}
