namespace Crease.Desktop.Window;

/// <summary>Whether a window can be asked for at all, before the video system is started.</summary>
public static class DisplayCheck
{
    /// <summary>On Linux a window needs an X display or a Wayland socket named in the environment; elsewhere the desktop is assumed.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
