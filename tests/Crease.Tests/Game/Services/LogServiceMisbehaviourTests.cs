/*
 * Checks how the event tracker copes with a log service that stalls, refuses or answers late.
 * Attached builds a run around a FakeTextHttp and gives the tracker a short timeout; the tests
 * then call Track and compare the URLs the fake recorded with the tracker's in-flight count and
 * the log. A report that finds no free slot is skipped and never reaches the fake. Sent reports
 * may finish after Track has returned, so the asynchronous tests poll with Until.
 */
using Crease.Game.Core;
using System.Diagnostics;
using Crease.Game.Services;

namespace Crease.Game.Tests;

/// <summary>A log service that refuses, stalls or answers slowly costs the game nothing but the reports.</summary>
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
    public async Task A_stalled_service_holds_only_a_few_reports_open_gives_them_up_and_never_sends_the_skipped_ones(Stall stall)
    {
        var http = new FakeTextHttp { Stall = stall };
        using var run = Attached(http);

        var clock = Stopwatch.StartNew();
        // The first third of the reports fills the slots and the other two thirds find none free.
        for (var i = 0; i < 3 * EventTracker.MaxInFlight; i++)
        {
            run.Session.Tracker.Track("Level_ID", "1");
        }

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"reporting waited {clock.ElapsedMilliseconds} ms on the service");
        Assert.Equal(EventTracker.MaxInFlight, http.Urls.Count);
        Assert.Equal(EventTracker.MaxInFlight, run.Session.Tracker.InFlight);
        // Many reports were skipped in a row, yet the log gets a single line for them.
        Assert.Single(run.Lines(), l => l == EventTracker.SkippedLine);

        // Each open report is given up once its time is over, and the slots come free.
        await Until(() => run.Session.Tracker.InFlight == 0 && Count(run, EventTracker.FailedLine) == EventTracker.MaxInFlight);
        if (stall == Stall.HonouringCancellation)
        {
            // The fake counts a cancellation in its own handler, which may run after the tracker
            // has given the report up, so this is awaited separately. A stall that ignores
            // cancellation never raises the count.
            await Until(() => http.Cancelled == EventTracker.MaxInFlight);
        }

        // The next report goes out; the skipped ones were dropped, not queued behind it.
        run.Session.Tracker.Track("Level_ID", "2");
        // Twice the timeout gives a wrongly queued report time to go out before the URLs are
        // counted.
        await Task.Delay(ShortTimeout * 2);
        Assert.Equal(EventTracker.MaxInFlight + 1, http.Urls.Count);
        Assert.DoesNotContain(run.Lines(), l => l.StartsWith("GET:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusing_service_fails_each_report_without_holding_a_slot(bool throwAtOnce)
    {
        // The two cases fail at different points: a throw before any task exists, and a task that
        // is already faulted.
        var http = new FakeTextHttp { ThrowAtOnce = throwAtOnce, Failure = throwAtOnce ? null : new HttpRequestException("connection refused") };
        using var run = Attached(http);

        for (var i = 0; i < 3 * EventTracker.MaxInFlight; i++)
        {
            run.Session.Tracker.Track("Level_ID", "1");
        }

        // Each refusal frees its slot before the next Track, so all the reports reach the service,
        // three times the limit, and none is skipped.
        Assert.Equal(3 * EventTracker.MaxInFlight, http.Urls.Count);
        Assert.Equal(3 * EventTracker.MaxInFlight, Count(run, EventTracker.FailedLine));
        Assert.Equal(0, run.Session.Tracker.InFlight);
        Assert.DoesNotContain(EventTracker.SkippedLine, run.Lines());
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
            // The latency runs in real time, so the frames must too. At 5 ms or more a frame, up
            // to about 30 frames pass during one answer, which fills the slots and causes the
            // skipped line expected below.
            Thread.Sleep(5);
        }

        Assert.True(slowest < TimeSpan.FromMilliseconds(100), $"a frame took {slowest.TotalMilliseconds} ms while reports were open");
        Assert.InRange(http.MostOpen, 1, EventTracker.MaxInFlight);
        await Until(() => run.Session.Tracker.InFlight == 0);
        // Compared with the URLs and not with the 60 frames, because skipped reports never reach
        // the fake.
        Assert.Equal(http.Urls.Count, Count(run, "GET:ok"));
        Assert.DoesNotContain(EventTracker.FailedLine, run.Lines());
        Assert.Contains(EventTracker.SkippedLine, run.Lines());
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

    private static async Task Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The condition is tested first, so one that already holds passes without a wait;
            // otherwise it is polled about every 20 ms until Patience runs out.
            Assert.True(clock.Elapsed < Patience, "the condition did not hold in time");
            await Task.Delay(20);
        }
    }
}
