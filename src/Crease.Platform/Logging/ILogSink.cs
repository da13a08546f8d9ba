namespace Crease.Platform.Logging;

/// <summary>Receives every debug-log line; called under the log's lock, so one line at a time.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>
    /// A line with detail behind it (a failure's full text and stack trace). Only a sink kept for
    /// later reading writes the detail; every other sink sees the line alone, exactly as without it.
    /// </summary>
    void Write(LogLevel level, string message, string detail) => Write(level, message);
}
