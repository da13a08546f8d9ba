namespace Crease.Platform.Logging;

/// <summary>
/// The game's debug log. Lines may arrive from the HTTP completion thread as well as the main
/// thread, so writing is serialised.
/// </summary>
public sealed class DebugLog
{
    private readonly List<ILogSink> sinks = new();
    private readonly object gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error line whose <paramref name="detail"/> only the log file keeps.</summary>
    public void Error(string message, string detail) => Write(LogLevel.Error, message, detail);

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    public void Write(LogLevel level, string message, string detail)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, message, detail);
            }
        }
    }

    /// <summary>The prefix a line carries in text sinks; plain lines carry none.</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
