namespace Crease.Platform.Logging;

/// <summary>
/// Writes each line, with its level marker, to a text writer (stdout), flushed at once. A writer
/// that fails (the terminal hung up, the pipe's reader is gone) leaves this sink silent, so the
/// other sinks still get the line and the code that logged goes on, the quit path included.
/// </summary>
public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    private TextWriter? output = writer;

    public void Write(LogLevel level, string message)
    {
        if (output is null)
        {
            return;
        }

        try
        {
            output.WriteLine(DebugLog.Prefix(level) + message);
            output.Flush();
        }
        catch (IOException)
        {
            output = null;
        }
    }
}
