namespace Crease.Platform.Logging;

/// <summary>Receives every debug-log line; called under the log's lock, so one line at a time.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
