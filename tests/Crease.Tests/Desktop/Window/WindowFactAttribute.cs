namespace Crease.Tests.Desktop.Window;

/// <summary>A test of the real window: skipped, with the reason, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }

    /// <summary>The test moves the window from outside with xdotool, so it is skipped without it.</summary>
    public bool NeedsXdotool
    {
        get => false;
        init
        {
            if (value && Skip is null && TestDisplay.OnPath("xdotool") is null)
            {
                Skip = "xdotool is not installed";
            }
        }
    }

    /// <summary>The test runs the game on an X server of its own, so it is skipped without Xvfb.</summary>
    public bool NeedsXvfb
    {
        get => false;
        init
        {
            if (value && Skip is null && TestDisplay.OnPath("Xvfb") is null)
            {
                Skip = "Xvfb is not installed";
            }
        }
    }

    /// <summary>The test needs a window manager to take a window full screen (bare Xvfb has none), so it is skipped without openbox.</summary>
    public bool NeedsOpenbox
    {
        get => false;
        init
        {
            if (value && Skip is null && TestDisplay.OnPath("openbox") is null)
            {
                Skip = "openbox is not installed";
            }
        }
    }

    /// <summary>The test reads the window's properties with xprop, so it is skipped without it.</summary>
    public bool NeedsXprop
    {
        get => false;
        init
        {
            if (value && Skip is null && TestDisplay.OnPath("xprop") is null)
            {
                Skip = "xprop is not installed";
            }
        }
    }

    /// <summary>The test reads what the window shows with xwd, so it is skipped without it.</summary>
    public bool NeedsXwd
    {
        get => false;
        init
        {
            if (value && Skip is null && TestDisplay.OnPath("xwd") is null)
            {
                Skip = "xwd is not installed";
            }
        }
    }
}
