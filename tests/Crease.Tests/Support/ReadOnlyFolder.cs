namespace Crease.Tests.Support;

/// <summary>
/// Makes a folder refuse new, renamed and removed names until disposed, as a read-only folder
/// does; the files already in it stay as they are. Root ignores permissions, so there the
/// folder is made immutable instead.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private void Chattr(string change)
    {
        using var process = System.Diagnostics.Process.Start("chattr", [change, path]);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {path} failed");
        }
    }
}
