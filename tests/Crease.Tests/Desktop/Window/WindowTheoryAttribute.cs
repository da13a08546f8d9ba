namespace Crease.Tests.Desktop.Window;

/// <summary>A table of real-window cases: skipped, with the reason, when no display can be had or a program the cases need is missing.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = TestDisplay.Unavailable;
    }

    /// <summary>A case moves the window from outside with xdotool.</summary>
    public bool NeedsXdotool
    {
        get => false;
        init
        {
            if (value)
            {
                Skip ??= Missing("xdotool");
            }
        }
    }

    /// <summary>A case runs the game on an X server of its own.</summary>
    public bool NeedsXvfb
    {
        get => false;
        init
        {
            if (value)
            {
                Skip ??= Missing("Xvfb");
            }
        }
    }

    private static string? Missing(string program) => TestDisplay.OnPath(program) is null ? program + " is not installed" : null;
}
