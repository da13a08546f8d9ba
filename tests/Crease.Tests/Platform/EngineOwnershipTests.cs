/*
 * Checks that an engine accepts calls only from the thread that owns it, and that ownership moves
 * by a release followed by a take. The test thread builds the engine and so starts as its owner;
 * OnOtherThread runs an action on a second thread and returns what it threw. State condenses the
 * engine and one prepared object into a string, so comparing it before and after shows whether a
 * refused call changed anything.
 */
using System.Collections;
using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform;

public sealed class EngineOwnershipTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    private readonly SceneObject existing;
    private readonly Counter counter;

    public EngineOwnershipTests()
    {
        existing = engine.Scene.CreateObject("existing");
        counter = existing.AddComponent<Counter>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Names stand in for the calls because member data is static, while the calls need the engine
    /// of the test instance. Each name needs a matching case in Call.
    /// </summary>
    public static TheoryData<string> EntryPoints =>
    [
        "BeginFrame", "EndFrame", "Step", "Quit", "Scene.Load", "Scene.CreateObject", "Scene.Instantiate",
        "Scene.Destroy", "SetActive", "SetParent", "AddComponent", "StartSequence", "Tweens.Move",
    ];

    /// <summary>
    /// Returns the call without running it, so one entry can be tried on the foreign thread and
    /// then on the owner. An unknown name throws here, on the test thread, and fails the test at
    /// once.
    /// </summary>
    private Action Call(string entry) => entry switch
    {
        "BeginFrame" => () => engine.BeginFrame(1f / 60f, 1f / 60f),
        "EndFrame" => engine.EndFrame,
        "Step" => () => engine.Step(),
        "Quit" => engine.Quit,
        "Scene.Load" => () => engine.Scene.Load(scene => scene.CreateObject("loaded")),
        "Scene.CreateObject" => () => engine.Scene.CreateObject("made"),
        "Scene.Instantiate" => () => engine.Scene.Instantiate(existing),
        "Scene.Destroy" => () => engine.Scene.Destroy(existing),
        "SetActive" => () => existing.SetActive(false),
        "SetParent" => () => existing.SetParent(engine.Scene.Roots[^1]),
        "AddComponent" => () => existing.AddComponent<Counter>(),
        "StartSequence" => () => counter.StartSequence(Forever()),
        "Tweens.Move" => () => engine.Tweens.Move(existing.Transform, System.Numerics.Vector3.One, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(entry)),
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void A_call_from_another_thread_throws_before_it_changes_anything_and_the_owner_may_still_call(string entry)
    {
        if (entry == "SetParent")
        {
            // Gives existing another root to move under. It has to be made before the snapshot,
            // which counts the roots.
            engine.Scene.CreateObject("new parent");
        }

        var before = State();

        var error = Assert.IsType<InvalidOperationException>(OnOtherThread(Call(entry)));

        Assert.Contains($"thread {Environment.CurrentManagedThreadId} owns it", error.Message);
        Assert.Contains("TakeOwnership", error.Message);
        Assert.Equal(before, State());
        // The owner makes the same call, and any exception from it fails the test.
        Call(entry)();
    }

    [Fact]
    public void An_explicit_hand_over_moves_the_engine_to_the_taking_thread_and_back()
    {
        engine.Step();
        engine.ReleaseOwnership();
        Assert.False(engine.IsOwnedByCurrentThread);
        // After a release even the former owner is refused until it takes the engine again.
        var whileReleased = Assert.Throws<InvalidOperationException>(() => engine.Step());
        Assert.Contains("released and no thread has taken it", whileReleased.Message);

        // A failed assertion inside the worker is an exception too, so it comes back through
        // onWorker and the null check reports it.
        var onWorker = OnOtherThread(() =>
        {
            engine.TakeOwnership();
            Assert.True(engine.IsOwnedByCurrentThread);
            engine.Scene.CreateObject("from the worker");
            engine.Step();
            engine.ReleaseOwnership();
        });

        Assert.Null(onWorker);
        engine.TakeOwnership();
        // Taking an engine one already owns is allowed and changes nothing.
        engine.TakeOwnership();
        Assert.True(engine.IsOwnedByCurrentThread);
        engine.Step();
        // Three steps count: one before the release, one on the worker and one after the return.
        // The refused step adds no frame.
        Assert.Equal(3, engine.Time.FrameCount);
        Assert.NotNull(engine.Scene.Find("from the worker"));
    }

    [Theory]
    [InlineData("a foreign thread releases")]
    [InlineData("a foreign thread takes an owned engine")]
    [InlineData("the owner releases twice")]
    public void Only_the_owner_releases_and_only_a_released_engine_can_be_taken(string misuse)
    {
        var error = misuse switch
        {
            "a foreign thread releases" => OnOtherThread(engine.ReleaseOwnership),
            "a foreign thread takes an owned engine" => OnOtherThread(engine.TakeOwnership),
            _ => Record.Exception(() =>
            {
                // The first release is legal, so the recorded exception comes from the second.
                engine.ReleaseOwnership();
                engine.ReleaseOwnership();
            }),
        };

        Assert.IsType<InvalidOperationException>(error);
        if (misuse == "the owner releases twice")
        {
            // That first release left the engine without an owner, so it is taken back before the
            // checks shared by the three cases.
            engine.TakeOwnership();
        }

        Assert.True(engine.IsOwnedByCurrentThread);
        engine.Step();
    }

    private string State() =>
        $"frame {engine.Time.FrameCount}, roots {engine.Scene.Roots.Count}, existing {existing.ActiveSelf} " +
        $"under {existing.Parent?.Name} with {existing.Components.Count} components, destroyed {existing.IsDestroyed}, " +
        $"sequences {engine.Sequences.Count}, tweens {engine.Tweens.Count}, quits {counter.Quits}";

    /// <summary>
    /// Never finishes, so a started sequence cannot leave the count by completing.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Record.Exception keeps a throw from ending the process as an unhandled exception on a bare
    /// thread. Join makes the result ready to read before it is returned; null means the action did
    /// not throw.
    /// </summary>
    private static Exception? OnOtherThread(Action action)
    {
        Exception? error = null;
        var thread = new Thread(() => error = Record.Exception(action));
        thread.Start();
        thread.Join();
        return error;
    }

    private sealed class Counter : Component
    {
        public int Quits { get; private set; }

        protected internal override void OnApplicationQuit() => Quits++;
    }
}
