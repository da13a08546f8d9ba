/*
 * Sends one error with a multi-line detail and one plain line to four sinks at once, then compares
 * what each received. Only the file sink writes the detail, indented below its line; the text
 * writer, the memory sink and a sink that implements just the two-argument Write get the message
 * alone.
 */
using Crease.Platform.Logging;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Logging;

public sealed class LogDetailTests
{
    [Fact]
    public void Only_the_log_file_writes_a_lines_detail_and_every_other_sink_sees_the_line_alone()
    {
        using var folder = new TempFolder();
        var stdout = new StringWriter();
        var memory = new MemoryLogSink();
        var plain = new LinesOnly();
        var log = new DebugLog();
        log.AddSink(new TextWriterLogSink(stdout));
        log.AddSink(memory);
        log.AddSink(plain);
        // The file sink is disposed before its file is read back below, so nothing may be logged
        // after this block.
        using (var file = new FileLogSink(folder.File("crease.log")))
        {
            log.AddSink(file);
            log.Error("KeyNotFoundException in sequence of Host on 'host': missing", "first\r\n   at second\n\n   at third\n");
            log.Info("next");
        }

        Assert.Equal($"[error] KeyNotFoundException in sequence of Host on 'host': missing{Environment.NewLine}next{Environment.NewLine}", stdout.ToString());
        Assert.Equal([(LogLevel.Error, "KeyNotFoundException in sequence of Host on 'host': missing"), (LogLevel.Info, "next")], memory.Lines);
        Assert.Equal(["[error] KeyNotFoundException in sequence of Host on 'host': missing", "next"], plain.Lines);
        // The detail is split at both kinds of line ending and each part is indented by four
        // spaces. The empty line in the middle is kept, as four spaces, while the final line break
        // adds no line.
        Assert.Equal(
            ["[error] KeyNotFoundException in sequence of Host on 'host': missing", "    first", "       at second", "    ", "       at third", "next"],
            File.ReadAllLines(folder.File("crease.log")));
    }

    // A sink written before lines had detail: it keeps working and gets the line alone.
    private sealed class LinesOnly : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, string message) => Lines.Add(DebugLog.Prefix(level) + message);
    }
}
