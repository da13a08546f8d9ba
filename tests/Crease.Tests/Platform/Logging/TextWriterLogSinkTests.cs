using Crease.Platform.Logging;

namespace Crease.Tests.Platform.Logging;

public sealed class TextWriterLogSinkTests
{
    [Fact]
    public void A_writer_that_fails_falls_silent_and_the_other_sinks_and_the_caller_go_on()
    {
        var hungUp = new FailingWriter();
        var memory = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(new TextWriterLogSink(hungUp));
        log.AddSink(memory);

        log.Info("first");
        log.Warning("second");

        Assert.Equal([(LogLevel.Info, "first"), (LogLevel.Warning, "second")], memory.Lines);
        // Once failed, the writer is not tried again for every line.
        Assert.Equal(1, hungUp.Attempts);
    }

    // Standard output once its terminal has hung up: every write fails with EIO.
    private sealed class FailingWriter : TextWriter
    {
        public int Attempts { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            Attempts++;
            throw new IOException("Input/output error");
        }
    }
}
