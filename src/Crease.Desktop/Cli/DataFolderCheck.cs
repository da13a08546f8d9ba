namespace Crease.Desktop.Cli;

/// <summary>
/// Makes sure the data folder is a folder before anything opens the store or the log in it, so a
/// folder that cannot be had is one line on standard error instead of a crash deep in start-up.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Creates <paramref name="folder"/> when it is missing; the problem in one line, or null when it can be used.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder))
        {
            return $"data folder {folder} is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot use data folder {folder}: {e.Message}";
        }
    }
}
