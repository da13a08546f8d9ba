/*
 * Checks when the engine calls a component's lifecycle methods and in what order. Tests attach
 * Probes that append to one shared journal, drive the engine by loading, stepping or toggling
 * objects, and compare the journal with the expected sequence. Many clear the journal first, to
 * leave out calls made during setup. FixedUpdate entries are often filtered out, because fixed
 * steps run at a different rate from frames and need not fall in a given one.
 */
using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Scenes;

public class LifecycleTests
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    private readonly List<string> journal = new();

    private Probe Add(SceneObject target, string label) => Add<Probe>(target, label);

    private T Add<T>(SceneObject target, string label) where T : Probe, new()
    {
        // Journal and Label are set before the probe is added, so that a callback made during the
        // adding would already reach the shared list.
        var probe = new T { Journal = journal, Label = label };
        target.AddComponent(probe);
        return probe;
    }

    [Fact]
    public void SceneLoadRunsCreationInExecutionOrderThenStartsBeforeFirstUpdate()
    {
        engine.Scene.Load(scene =>
        {
            Add(scene.CreateObject("a"), "a");
            Add<EarlyProbe>(scene.CreateObject("launcher"), "launcher");
            // Nothing runs while the scene is being built; the creation calls follow once this
            // callback has returned.
            Assert.Empty(journal);
        });

        // Awake and OnEnable run as a pair for each component, and launcher goes first although it
        // was created second. Start differs: all of them run before the first Update.
        Assert.Equal(new[] { "launcher.Awake", "launcher.OnEnable", "a.Awake", "a.OnEnable" }, journal);
        journal.Clear();
        engine.Step();
        Assert.Equal(new[] { "launcher.Start", "a.Start", "launcher.Update", "a.Update" }, journal.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void InactiveObjectWaitsForActivationBeforeCreation()
    {
        var target = engine.Scene.CreateObject("sleeper");
        target.SetActive(false);
        Add(target, "p");
        engine.Step();
        Assert.Empty(journal);

        target.SetActive(true);
        // Activation makes both calls at once, without waiting for a step, while Start waits for
        // the next frame.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);
        engine.Step();
        Assert.Contains("p.Start", journal);
        Assert.Contains("p.Update", journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirUpdates()
    {
        var parent = engine.Scene.CreateObject("parent");
        var child = engine.Scene.CreateObject("child", parent);
        Add(child, "c");
        engine.Step();
        journal.Clear();

        // The child keeps its own active flag and is inactive only through its parent, so
        // reactivating the parent is enough to bring it back.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        engine.Step();
        Assert.Equal(new[] { "c.OnDisable" }, journal);

        journal.Clear();
        parent.SetActive(true);
        Assert.Equal("c.OnEnable", journal[0]);
        Assert.DoesNotContain("c.Start", journal);
    }

    [Fact]
    public void FixedStepsRunFiftyTimesASecond()
    {
        var probe = Add(engine.Scene.CreateObject("p"), "p");
        // Works out at five fixed steps for every six frames; the range leaves one either way for
        // where the boundary falls.
        for (var i = 0; i < 61; i++)
        {
            engine.Step();
        }

        // The first frame only starts the component; 60 more frames are one second.
        Assert.InRange(journal.Count(l => l == "p.FixedUpdate"), 49, 51);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void DestructionTakesEffectAtTheEndOfTheFrame()
    {
        var parent = engine.Scene.CreateObject("parent");
        var child = engine.Scene.CreateObject("child", parent);
        var probe = Add(child, "c");
        engine.Step();
        journal.Clear();

        // Only requests the destruction. The child still receives its Update in the coming frame,
        // and then OnDisable and OnDestroy follow.
        engine.Scene.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, engine.Scene.Find("parent"));
        engine.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(Component.IsAlive(probe));
        Assert.Null(engine.Scene.Find("parent"));
        Assert.Equal(new[] { "c.Update", "c.OnDisable", "c.OnDestroy" }, journal.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesOnly()
    {
        var probe = Add(engine.Scene.CreateObject("p"), "p");
        engine.Step();
        probe.Enabled = false;
        // Clears the OnDisable entry that the line above wrote immediately, so what remains shows
        // the step alone.
        journal.Clear();
        engine.Step();
        Assert.Empty(journal);
        probe.Enabled = true;
        engine.Step();
        // No second Start: a component is started once, however often it is enabled.
        Assert.Equal(new[] { "p.OnEnable", "p.Update" }, journal.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void ReloadKeepsOnlyTheSurvivingRoot()
    {
        engine.Scene.Load(scene =>
        {
            var boot = scene.CreateObject("Boot");
            // Marks the root only; the child beneath it survives with it and receives no callback
            // during the reload, so the journal holds just the entries of level.
            scene.KeepOnReload(boot);
            Add(scene.CreateObject("kept", boot), "kept");
            Add(scene.CreateObject("level"), "level");
        });
        journal.Clear();

        engine.Scene.Load(scene => scene.CreateObject("fresh"));

        Assert.NotNull(engine.Scene.Find("Boot/kept"));
        Assert.NotNull(engine.Scene.Find("fresh"));
        Assert.Null(engine.Scene.Find("level"));
        Assert.Equal(new[] { "level.OnDisable", "level.OnDestroy" }, journal);
    }

    [Fact]
    public void QuitReachesActiveComponentsOnce()
    {
        Add(engine.Scene.CreateObject("on"), "on");
        var off = engine.Scene.CreateObject("off");
        Add(off, "off");
        off.SetActive(false);
        // No frame has run yet, so this also shows that a component hears of quitting before it
        // was ever started. The second call must add nothing.
        engine.Quit();
        engine.Quit();
        Assert.Equal(1, journal.Count(l => l == "on.Quit"));
        Assert.DoesNotContain("off.Quit", journal);
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheFrameGoesOn()
    {
        // Surviving a failure is the default; these tests' own engine makes failures fatal.
        using var tolerant = new Engine(new EngineOptions());
        // Created before the good object so that its failure comes first; the good one must still
        // reach Update in the same frame.
        tolerant.Scene.CreateObject("bad").AddComponent<Thrower>();
        tolerant.Scene.CreateObject("good").AddComponent(new Probe { Journal = journal, Label = "good" });
        tolerant.Step();
        Assert.Contains("good.Update", journal);
        Assert.Equal(1, tolerant.ExceptionCount);
        // The log names the exception type and the component method that threw it.
        Assert.Contains(tolerant.LogSink.Lines, l => l.Message.Contains("IndexOutOfRangeException in Thrower.Start"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Start() => throw new IndexOutOfRangeException("boom");
    }
}
