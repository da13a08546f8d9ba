namespace Crease.Platform.Storage;

/// <summary>
/// Keeps other runs of the game off a data folder for as long as this one lives: <see cref="FileName"/>
/// in the folder, opened unshared (an exclusive OS lock on Linux and macOS, a sharing mode on
/// Windows). The lock goes with the process, so a run that was killed never leaves the folder
/// locked; the file itself stays, empty.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "crease.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file, bool inUse, string? problem)
    {
        this.file = file;
        InUse = inUse;
        Problem = problem;
    }

    /// <summary>Another running game holds the folder; nothing was taken.</summary>
    public bool InUse { get; }

    /// <summary>Why the folder could not hold a lock file (read-only, say); the run goes on unguarded.</summary>
    public string? Problem { get; }

    /// <summary>Locks <paramref name="folder"/>, creating it when it is missing.</summary>
    public static DataFolderLock Take(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            return new DataFolderLock(null, false, "no folder named");
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return Locked(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Held elsewhere, or a folder that cannot be written: a lock file already there can still be locked for reading.
            return TakeForReading(path, e.Message);
        }
    }

    public void Dispose() => file?.Dispose();

    private static DataFolderLock TakeForReading(string path, string problem)
    {
        try
        {
            return Locked(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false, problem);
        }
        catch (IOException)
        {
            // The file is there and readable, so what refuses it is another run's lock.
            return new DataFolderLock(null, true, null);
        }
    }

    private static DataFolderLock Locked(FileStream file) => new(file, false, null);
}
