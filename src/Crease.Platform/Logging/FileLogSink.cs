namespace Crease.Platform.Logging;

/// <summary>
/// Appends lines to a log file in the player's data folder. A file that cannot be opened
/// (read-only folder, full disk) leaves this sink silent rather than stopping the game; so does
/// one that fails later, which is told once to the stop handler given. A line's
/// detail (a failure's stack trace) follows it, each of its lines indented by <see cref="DetailIndent"/>.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DetailIndent = "    ";

    private readonly Action<string>? stopped;
    private StreamWriter? writer;

    /// <param name="stopped">Hears, once, why a file that was being written stopped taking lines.</param>
    public FileLogSink(string path, Action<string>? stopped = null)
    {
        this.stopped = stopped;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OpenError = e.Message;
        }
    }

    /// <summary>Why the file could not be opened, or null when it is being written.</summary>
    public string? OpenError { get; }

    public void Write(LogLevel level, string message) => Write(level, message, null);

    public void Write(LogLevel level, string message, string? detail)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(DebugLog.Prefix(level) + message);
            if (detail is not null)
            {
                WriteIndented(writer, detail);
            }

            writer.Flush();
        }
        catch (IOException e)
        {
            var failed = writer;
            writer = null;
            try
            {
                failed.Dispose();
            }
            catch (IOException)
            {
                // Its unwritten lines go with it.
            }

            stopped?.Invoke(e.Message);
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    // Indented, so a reader (or a script) tells the lines of one entry from the next entry.
    private static void WriteIndented(StreamWriter writer, string detail)
    {
        foreach (var line in detail.AsSpan().TrimEnd().EnumerateLines())
        {
            writer.Write(DetailIndent);
            writer.WriteLine(line);
        }
    }
}
