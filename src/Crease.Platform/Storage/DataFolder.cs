namespace Crease.Platform.Storage;

/// <summary>Where the player's own files live unless the command line names another folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "crease";

    /// <summary>XDG data home on Linux (~/.local/share/crease), local application data elsewhere.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return Path.Combine(home, AppFolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Crease");
    }
}
