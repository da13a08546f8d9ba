using System.Diagnostics;
using Crease.Platform.Net;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>A log service that answers with an endless or huge body costs a report a small, fixed buffer.</summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class LogServiceReplySizeTests
{
    private const long AllocationBound = 16L << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(LogServiceReply.EndlessChunked, 'x')]
    [InlineData(LogServiceReply.GigabyteLength, 'y')]
    public async Task Only_the_first_bytes_of_a_reply_are_read_and_logged(LogServiceReply reply, char filler)
    {
        using var service = new LocalLogService(reply);
        using var run = new GameRun(SharedTextHttp.Instance, baseUrl: service.BaseUrl);
        run.Prepare();
        run.Session.Tracker.Init(GameRun.AppId, "engine", "platform", "cversion", "channel");
        var expected = "GET:" + new string(filler, SharedTextHttp.MaxReplyBytes);

        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        run.Session.Tracker.Track("Video", null);
        var clock = Stopwatch.StartNew();
        while (!run.Lines().Contains(expected))
        {
            Assert.True(clock.Elapsed < Patience, "the capped reply was not logged: " + string.Join(" | ", run.Lines().Select(l => l.Length > 80 ? l[..80] : l)));
            await Task.Delay(20);
        }

        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        Assert.True(allocated < AllocationBound, $"a report with a {reply} reply allocated {allocated >> 20} MB");
        Assert.Equal(0, run.Session.Tracker.InFlight);
        Assert.DoesNotContain(run.Lines(), l => l.StartsWith("GET:", StringComparison.Ordinal) && l != expected);
    }
}
