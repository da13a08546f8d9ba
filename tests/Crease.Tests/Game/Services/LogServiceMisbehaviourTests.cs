using Crease.Game.Core;
using System.Diagnostics;
using Crease.Game.Services;

namespace Crease.Game.Tests;

/// <summary>A log service that refuses, stalls or answers slowly costs the game nothing, and a report is lost only past the queue's bound.</summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class LogServiceMisbehaviourTests
{
    /// <summary>
    /// Must stay well above the 150 ms latency of the slow test, or its reports would fail, and
    /// above the time the stall test needs for its loop, or slots would come free too early.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(Stall.IgnoringCancellation)]
    [InlineData(Stall.HonouringCancellation)]
    public async Task A_stalled_service_holds_only_a_few_reports_open_gives_them_up_and_sends_the_waiting_ones_in_order(Stall stall)
    {
        var http = new FakeTextHttp { Stall = stall };
        using var run = Attached(http);

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 3 * EventTracker.MaxInFlight; i++)
        {
            run.Session.Tracker.Track("Level_ID", "1");
        }

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"reporting waited {clock.ElapsedMilliseconds} ms on the service");
        Assert.Equal(EventTracker.MaxInFlight, http.Urls.Count);
        Assert.Equal(EventTracker.MaxInFlight, run.Session.Tracker.InFlight);
        Assert.Equal(2 * EventTracker.MaxInFlight, run.Session.Tracker.Waiting);

        // Each open report is given up once its time is over, and the freed slots take the waiting
        // reports, oldest first, until every report made was sent once.
        await Until(() => run.Session.Tracker.InFlight == 0 && Count(run, EventTracker.FailedLine) == 3 * EventTracker.MaxInFlight);
        if (stall == Stall.HonouringCancellation)
        {
            await Until(() => http.Cancelled == 3 * EventTracker.MaxInFlight);
        }

        Assert.Equal(Made(run), http.Urls);
        Assert.DoesNotContain(run.Lines(), l => l.StartsWith("GET:", StringComparison.Ordinal));
        Assert.DoesNotContain(EventTracker.DroppedLine, run.Lines());
    }

    [Fact]
    public async Task Reports_made_faster_than_a_slow_service_answers_all_arrive_in_the_order_made()
    {
        var http = new FakeTextHttp { Latency = TimeSpan.FromSeconds(2) };
        using var run = Attached(http);
        run.Session.Tracker.RequestTimeout = TimeSpan.FromSeconds(10);

        for (var i = 0; i < 10; i++)
        {
            run.Session.Tracker.Track("Level_ID", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.InRange(run.Session.Tracker.InFlight, 1, EventTracker.MaxInFlight);
        await Until(() => Count(run, "GET:ok") == 10, TimeSpan.FromSeconds(20));
        Assert.Equal(Made(run), http.Urls);
        Assert.Equal(EventTracker.MaxInFlight, http.MostOpen);
        Assert.DoesNotContain(EventTracker.FailedLine, run.Lines());
    }

    [Fact]
    public void Past_the_queue_bound_the_oldest_waiting_reports_are_dropped_with_one_warning_and_the_rest_kept_at_quit()
    {
        var http = new FakeTextHttp { Stall = Stall.HonouringCancellation };
        using var run = new GameRun(http, onDisk: true);
        run.Prepare();
        run.Session.Tracker.Init(GameRun.AppId, "engine", "platform", "cversion", "channel");
        run.Session.Tracker.RequestTimeout = TimeSpan.FromMinutes(1);

        const int Extra = 10;
        for (var i = 0; i < EventTracker.MaxInFlight + EventTracker.MaxWaiting + Extra; i++)
        {
            run.Session.Tracker.Track("Level_ID", "1");
        }

        Assert.Equal(EventTracker.MaxWaiting, run.Session.Tracker.Waiting);
        Assert.Single(run.Engine.LogSink.Lines, l => l.Message == EventTracker.DroppedLine && l.Level == Crease.Platform.Logging.LogLevel.Warning);
        run.Session.Tracker.KeepUnsent();

        var made = Made(run);
        Assert.Equal(made.Take(EventTracker.MaxInFlight), http.Urls);
        Assert.Equal(made.Skip(EventTracker.MaxInFlight + Extra), File.ReadAllLines(run.Session.Tracker.UnsentPath!));
        Assert.Empty(Directory.GetFiles(run.DataFolder, "*.tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusing_service_fails_each_report_without_holding_a_slot(bool throwAtOnce)
    {
        var http = new FakeTextHttp { ThrowAtOnce = throwAtOnce, Failure = throwAtOnce ? null : new HttpRequestException("connection refused") };
        using var run = Attached(http);

        for (var i = 0; i < 3 * EventTracker.MaxInFlight; i++)
        {
            run.Session.Tracker.Track("Level_ID", "1");
        }

        Assert.Equal(3 * EventTracker.MaxInFlight, http.Urls.Count);
        Assert.Equal(3 * EventTracker.MaxInFlight, Count(run, EventTracker.FailedLine));
        Assert.Equal(0, run.Session.Tracker.InFlight);
        Assert.DoesNotContain(EventTracker.DroppedLine, run.Lines());
        Assert.Equal(0, run.Session.Tracker.Waiting);
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    [Fact]
    public async Task A_slow_service_leaves_the_frames_alone_and_answers_every_report_it_was_sent()
    {
        var http = new FakeTextHttp { Latency = TimeSpan.FromMilliseconds(150) };
        using var run = Attached(http);

        // A report every frame, each frame stepping the engine as the game loop does; a frame that
        // waited for an answer would take at least the service's latency.
        var slowest = TimeSpan.Zero;
        for (var frame = 0; frame < 60; frame++)
        {
            var clock = Stopwatch.StartNew();
            run.Session.Tracker.Track("Game_Time", "1");
            run.Engine.Step();
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            Assert.InRange(run.Session.Tracker.InFlight, 0, EventTracker.MaxInFlight);
            Thread.Sleep(5);
        }

        Assert.True(slowest < TimeSpan.FromMilliseconds(100), $"a frame took {slowest.TotalMilliseconds} ms while reports were open");
        Assert.InRange(http.MostOpen, 1, EventTracker.MaxInFlight);
        await Until(() => run.Session.Tracker.InFlight == 0 && run.Session.Tracker.Waiting == 0);
        Assert.Equal(Made(run), http.Urls);
        Assert.Equal(60, Count(run, "GET:ok"));
        Assert.DoesNotContain(EventTracker.FailedLine, run.Lines());
    }

    private static GameRun Attached(FakeTextHttp http)
    {
        var run = new GameRun(http);
        run.Prepare();
        run.Session.Tracker.Init(GameRun.AppId, "engine", "platform", "cversion", "channel");
        run.Session.Tracker.RequestTimeout = ShortTimeout;
        return run;
    }

    private static int Count(GameRun run, string line)
    {
        var count = 0;
        foreach (var logged in run.Lines())
        {
            count += logged == line ? 1 : 0;
        }

        return count;
    }

    /// <summary>The request of every report made, in the order made (each is logged as it is made).</summary>
    private static List<string> Made(GameRun run) =>
        run.Lines().Where(l => l.Contains(EventTracker.ReportPath + "?", StringComparison.Ordinal)).ToList();

    private static async Task Until(Func<bool> condition, TimeSpan? patience = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < (patience ?? Patience), "the condition did not hold in time");
            await Task.Delay(20);
        }
    }
}
