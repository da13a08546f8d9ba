namespace Crease.Platform.Logging;

/// <summary>Writes each line, with its level marker, to a text writer (stdout), flushed at once.</summary>
public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        writer.WriteLine(DebugLog.Prefix(level) + message);
        writer.Flush();
    }
}
