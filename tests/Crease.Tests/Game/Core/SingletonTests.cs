/*
 * Tests the lifetime of component singletons (MonoSingleton) and plain ones (Singleton) through
 * small probe classes nested at the end. The component tests launch a GameRun, ask for Instance
 * and then reload, destroy or relaunch to see whether the same object comes back. The plain ones
 * check creation under contention and after a failing constructor. Scene destruction takes effect
 * on Engine.Step, so tests step the engine before expecting a new instance. The probes count in
 * static fields, which a test must set before its first access to Instance.
 */
using System.Collections;
using Crease.Game.Core;

namespace Crease.Game.Tests;

/// <summary>
/// Registrations and the probes' counters are static, so these tests join the collection that does
/// not run in parallel.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SingletonTests
{
    [Fact]
    public void Component_singleton_is_created_under_a_boot_object_that_survives_reloads()
    {
        using var run = new GameRun();
        run.Launch();

        var probe = ProbeSingleton.Instance;

        Assert.Equal("Boot/ProbeSingleton", probe.Owner.Path);
        Assert.True(probe.Owner.Parent!.SurvivesReload);
        Assert.Equal(1, probe.InitCount);
        Assert.Same(probe, ProbeSingleton.Instance);

        // Loading an empty scene removes the authored objects, yet the probe has to survive
        // because its Boot parent is kept over reloads.
        run.Engine.Scene.Load(_ => { });
        Assert.Same(probe, ProbeSingleton.Instance);
        Assert.False(probe.IsDestroyed);
    }

    [Fact]
    public void Component_singleton_is_created_afresh_once_its_object_is_destroyed()
    {
        using var run = new GameRun();
        run.Launch();
        var first = ProbeSingleton.Instance;

        run.Engine.Scene.Destroy(first.Owner);
        // Destroy is deferred: until the step below, the old component is still the registered
        // instance.
        Assert.Same(first, ProbeSingleton.Instance);
        run.Engine.Step();

        var second = ProbeSingleton.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal("Boot/ProbeSingleton", second.Owner.Path);
        // The second probe must reuse the existing Boot object; a duplicate would make this fail,
        // even an inactive one.
        Assert.Single(run.Engine.Scene.FindAll("Boot", includeInactive: true));
    }

    [Fact]
    public void Component_in_the_scene_is_found_and_a_second_one_stays_alive_unregistered()
    {
        using var run = new GameRun();
        run.Launch(scene =>
        {
            scene.CreateObject("First").AddComponent<ProbeSingleton>();
            scene.CreateObject("Second").AddComponent<ProbeSingleton>();
        });
        var first = run.Engine.Scene.Find("First")!.GetComponent<ProbeSingleton>()!;
        var second = run.Engine.Scene.Find("Second")!.GetComponent<ProbeSingleton>()!;

        // The instance comes from the scene here, so no Boot object may appear. The second
        // component is still initialised once, although Instance does not return it.
        Assert.Same(first, ProbeSingleton.Instance);
        Assert.False(second.IsDestroyed);
        Assert.Equal(1, second.InitCount);
        Assert.Null(run.Engine.Scene.Find("Boot"));
    }

    [Fact]
    public void Destroy_self_disposes_unregisters_and_removes_the_object_at_the_end_of_the_frame()
    {
        using var run = new GameRun();
        run.Launch();
        var first = ProbeSingleton.Instance;

        first.DestroySelf();

        Assert.True(first.Disposed);
        // Dispose runs at once, but the object itself lives until the frame ends.
        Assert.False(first.IsDestroyed);
        run.Engine.Step();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, ProbeSingleton.Instance);
    }

    [Fact]
    public void New_launch_forgets_both_kinds_of_singleton()
    {
        using var run = new GameRun();
        run.Launch();
        var component = ProbeSingleton.Instance;
        var plain = PlainProbe.Instance;
        // Disabling alone does not unregister: the next line still gets the same component. This
        // sets up the check after the second launch.
        component.Enabled = false;
        Assert.Same(component, ProbeSingleton.Instance);

        run.Launch();

        // A disabled component is not found by the scene search, so only a forgotten registration makes a new one.
        Assert.NotSame(component, ProbeSingleton.Instance);
        Assert.NotSame(plain, PlainProbe.Instance);
    }

    [Fact]
    public void Plain_singleton_is_created_once_even_when_many_threads_ask_at_once()
    {
        using var run = new GameRun();
        run.Prepare();
        CountingProbe.Constructed = 0;
        // The barrier holds all eight threads until the last has arrived, so they ask for Instance
        // as nearly together as possible.
        using var gate = new Barrier(8);

        var seen = new CountingProbe[8];
        var threads = new Thread[8];
        for (var i = 0; i < threads.Length; i++)
        {
            // A copy per iteration is needed, because the lambda would otherwise capture the
            // shared loop variable i and could write to the wrong slot, or past the end once i is
            // 8.
            var slot = i;
            threads[i] = new Thread(() =>
            {
                gate.SignalAndWait();
                seen[slot] = CountingProbe.Instance;
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.Equal(1, CountingProbe.Constructed);
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }

    [Fact]
    public void Plain_singleton_constructor_failure_reaches_the_caller_and_releases_the_lock()
    {
        using var run = new GameRun();
        run.Prepare();
        FailingProbe.FailuresLeft = 1;

        Assert.Throws<InvalidOperationException>(() => FailingProbe.Instance);

        FailingProbe? fromOtherThread = null;
        // A .NET monitor can be re-entered by the thread that holds it, so asking again on this
        // thread could succeed with the lock still held. A second thread shows that it was
        // released, and the ten-second limit turns a hang into a failure.
        var other = new Thread(() => fromOtherThread = FailingProbe.Instance);
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(10)));
        Assert.NotNull(fromOtherThread);
        Assert.Same(fromOtherThread, FailingProbe.Instance);
    }

    public sealed class ProbeSingleton : MonoSingleton<ProbeSingleton>
    {
        public int InitCount { get; private set; }

        public bool Disposed { get; private set; }

        /// <summary>
        /// Throws when called, so the tests depend on nothing starting this probe up.
        /// </summary>
        public override IEnumerator StartUp() => throw new NotImplementedException();

        public override void Dispose() => Disposed = true;

        protected override void Init() => InitCount++;
    }

    public sealed class PlainProbe : Singleton<PlainProbe>;

    public sealed class CountingProbe : Singleton<CountingProbe>
    {
        public static int Constructed;

        public CountingProbe()
        {
            // Counted atomically, so that two constructors running at once would not lose an
            // increment. The sleep then keeps construction open long enough for the other threads
            // to arrive during it.
            Interlocked.Increment(ref Constructed);
            Thread.Sleep(20);
        }
    }

    public sealed class FailingProbe : Singleton<FailingProbe>
    {
        public static int FailuresLeft;

        public FailingProbe()
        {
            // With FailuresLeft at 1 the first construction throws and leaves 0; the next sees 0,
            // passes and leaves -1.
            if (FailuresLeft-- > 0)
            {
                throw new InvalidOperationException("constructor failed");
            }
        }
    }
}
