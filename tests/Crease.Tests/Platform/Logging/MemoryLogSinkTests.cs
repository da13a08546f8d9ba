/*
 * Writes five lines to a sink with room for three, and expects the last three in order with their
 * levels, while the two oldest are gone and counted as dropped.
 */
using Crease.Platform.Logging;

namespace Crease.Tests.Platform.Logging;

public sealed class MemoryLogSinkTests
{
    [Fact]
    public void KeepsOnlyTheLatestLinesAndCountsTheDropped()
    {
        var sink = new MemoryLogSink(capacity: 3);
        for (var i = 1; i <= 5; i++)
        {
            sink.Write(i == 5 ? LogLevel.Error : LogLevel.Info, "line " + i);
        }

        Assert.Equal(new[] { (LogLevel.Info, "line 3"), (LogLevel.Info, "line 4"), (LogLevel.Error, "line 5") }, sink.Lines);
        Assert.Equal(2, sink.Dropped);
        Assert.True(sink.Contains("line 3"));
        Assert.False(sink.Contains("line 2"));
    }
}
