/*
 * Runs FirstFrame's launch on its worker thread with a real engine and no window, and checks who
 * owns the engine at each stage. Begin starts the Launch callback elsewhere, and Wait returns
 * ownership to the calling thread, rethrowing whatever the callback threw. One test freezes the
 * launch halfway with two events, the other makes a component fail in Awake.
 */
using System.Diagnostics;
using Crease.Desktop.Window;
using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Desktop.Window;

/// <summary>The window's launch worker, without a window: it owns the engine while it works and hands it back.</summary>
public sealed class FirstFrameTests
{
    [Fact]
    public void The_launch_owns_the_engine_on_its_worker_and_Wait_hands_it_back()
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        using var launching = new ManualResetEventSlim();
        using var mayFinish = new ManualResetEventSlim();
        var launchThread = 0;
        var first = FirstFrame.Begin(engine, new WindowRunOptions
        {
            Launch = e =>
            {
                launchThread = Environment.CurrentManagedThreadId;
                launching.Set();
                // Holds the worker inside Launch until the test has tried the engine, so the
                // ownership check cannot race with the launch finishing.
                mayFinish.Wait();
                e.Scene.Load(scene => scene.CreateObject("launched"));
            },
        }, Stopwatch.StartNew());

        launching.Wait();
        // The exception is recorded, not asserted here, so that mayFinish is still set and the
        // worker is released before any assertion can fail.
        var whileLaunching = Record.Exception(() => engine.Step());
        mayFinish.Set();
        first.Wait();

        Assert.IsType<InvalidOperationException>(whileLaunching);
        Assert.NotEqual(Environment.CurrentManagedThreadId, launchThread);
        Assert.True(first.Begun);
        Assert.True(engine.IsOwnedByCurrentThread);
        // The launch left its frame begun, so it must be ended before Step can run the next one,
        // which makes the count 2.
        engine.EndFrame();
        engine.Step();
        Assert.Equal(2, engine.Time.FrameCount);
        Assert.NotNull(engine.Scene.Find("launched"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_launch_hands_the_engine_back_and_Wait_rethrows_the_failure(bool settleFirst)
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var boom = new InvalidOperationException("boom");
        var first = FirstFrame.Begin(engine, new WindowRunOptions
        {
            Launch = e => e.Scene.Load(scene => scene.CreateObject("broken").AddComponent(new FailingAwake { Failure = boom })),
        }, Stopwatch.StartNew());

        // Settling beforehand must not swallow the failure: Wait has to throw the same exception
        // instance in both cases.
        if (settleFirst)
        {
            first.Settle();
        }

        Assert.Same(boom, Record.Exception(first.Wait));
        Assert.Same(boom, engine.FatalFailure?.Exception);
        Assert.True(engine.IsOwnedByCurrentThread);
        Assert.False(first.Launched);
        engine.Quit();
    }

    private sealed class FailingAwake : Component
    {
        public Exception? Failure { get; init; }

        protected internal override void Awake() => throw Failure!;
    }
}
