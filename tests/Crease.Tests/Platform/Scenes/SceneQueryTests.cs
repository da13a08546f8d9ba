/*
 * Checks how a scene is searched, copied and rearranged. The search tests place decoys that are
 * inactive, disabled or out of order beside the expected object, so that a simpler rule would pick
 * the wrong one. The copying tests rely on Marker, a component that records how often it was
 * awakened and how many children it saw at that moment. From these counts they tell when the
 * engine runs creation calls on copies and on objects built from a template.
 */
using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Scenes;

public class SceneQueryTests
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });

    [Fact]
    public void FindMatchesTheEndOfAPathAmongActiveObjects()
    {
        var scene = engine.Scene;
        var main = scene.CreateObject("UImain");
        var start = scene.CreateObject("btn_StartGame", main);
        var other = scene.CreateObject("UIother");
        // Has the same name as start but sits under an inactive parent, so it turns up only when
        // inactive objects are asked for.
        var hidden = scene.CreateObject("btn_StartGame", other);
        other.SetActive(false);

        Assert.Same(start, scene.Find("btn_StartGame"));
        Assert.Same(start, scene.Find("UImain/btn_StartGame"));
        Assert.Null(scene.Find("UIother/btn_StartGame"));
        Assert.Equal(new[] { start, hidden }, scene.FindAll("btn_StartGame", includeInactive: true));
        // A path matches by whole names from its end, so part of a name finds nothing.
        Assert.Null(scene.Find("StartGame"));
    }

    [Fact]
    public void TagsAreFoundInHierarchyOrder()
    {
        var scene = engine.Scene;
        var paper = scene.CreateObject("paper");
        var first = scene.CreateObject("p1", paper);
        var nested = scene.CreateObject("p1a", first);
        var second = scene.CreateObject("p2", paper);
        // Tagged in reverse, so the expected order can come only from the hierarchy and not from
        // when the tags were set.
        foreach (var o in new[] { second, nested, first })
        {
            o.Tag = "Paper";
        }

        Assert.Equal(new[] { first, nested, second }, scene.FindAllWithTag("Paper"));
        Assert.Same(first, scene.FindWithTag("Paper"));
        first.SetActive(false);
        // Deactivating first takes nested out as well, since nested is its child.
        Assert.Equal(new[] { second }, scene.FindAllWithTag("Paper"));
    }

    [Fact]
    public void FirstActiveComponentSkipsDisabledAndInactive()
    {
        var scene = engine.Scene;
        var off = scene.CreateObject("off").AddComponent<Marker>();
        // This object and the disabled one both precede live in the hierarchy, so taking simply
        // the first Marker would fail.
        off.Owner.SetActive(false);
        var disabled = scene.CreateObject("disabled").AddComponent<Marker>();
        disabled.Enabled = false;
        var live = scene.CreateObject("live").AddComponent<Marker>();
        Assert.Same(live, scene.FindFirstComponent<Marker>());
    }

    [Fact]
    public void InstantiateCopiesTheWholeHierarchyWithFreshComponents()
    {
        var scene = engine.Scene;
        var template = scene.CreateObject("template");
        template.Tag = "MainPaper";
        template.Transform.LocalPosition = new(1, 2, 3);
        var child = scene.CreateObject("child", template);
        child.SetActive(false);
        var marker = template.AddComponent<Marker>();
        marker.Values.Add(7);
        // Runs a frame so that the template is fully live before it is copied.
        engine.Step();

        var copy = scene.Instantiate(template);

        Assert.NotSame(template, copy);
        Assert.Equal("MainPaper", copy.Tag);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.False(copy.GetChild(0).ActiveSelf);
        var copied = copy.GetComponent<Marker>()!;
        Assert.NotSame(marker, copied);
        // The template's count is already 1. OnCloned resets the copy to 0 and its own Awake then
        // makes it 1; without the reset this would be 2.
        Assert.Equal(1, copied.AwakeCount);
        Assert.Equal(new[] { 7 }, copied.Values);
        copied.Values.Add(8);
        Assert.Equal(new[] { 7 }, marker.Values);
    }

    [Fact]
    public void TemplateBuilderRunsCreationOnlyOnceTheTreeIsComplete()
    {
        var built = engine.Scene.Instantiate(new TwoLevelTemplate());
        var marker = built.GetComponent<Marker>()!;
        // The template adds Marker before it creates the inner object, so an Awake run on adding
        // would see 0 children. Seeing 1 shows that creation waits until Build has returned.
        Assert.Equal(1, marker.ChildrenSeenAtAwake);
    }

    [Fact]
    public void SetParentRefusesCyclesAndCanKeepWorldPosition()
    {
        var a = engine.Scene.CreateObject("a");
        var b = engine.Scene.CreateObject("b", a);
        // b is already a child of a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));

        a.Transform.LocalPosition = new(5, 0, 0);
        var c = engine.Scene.CreateObject("c");
        // c stands at the world origin and a at x = 5, so staying in place requires a local x of 0
        // - 5 = -5.
        c.SetParent(a, keepWorldPosition: true);
        Assert.Equal(System.Numerics.Vector3.Zero, c.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(-5, 0, 0), c.Transform.LocalPosition);
    }

    public sealed class Marker : Component
    {
        public List<int> Values { get; private set; } = new();

        public int AwakeCount { get; private set; }

        public int ChildrenSeenAtAwake { get; private set; }

        protected internal override void Awake()
        {
            AwakeCount++;
            ChildrenSeenAtAwake = Owner.ChildCount;
        }

        /// <summary>
        /// Runs on the copy before its Awake. The copy starts out with the template's values, so
        /// the list must be duplicated, or an item added to one would appear in both.
        /// </summary>
        protected override void OnCloned()
        {
            Values = new List<int>(Values);
            AwakeCount = 0;
        }
    }

    private sealed class TwoLevelTemplate : ISceneTemplate
    {
        public SceneObject Build(Scene scene, SceneObject? parent)
        {
            var top = scene.CreateObject("top", parent);
            top.AddComponent<Marker>();
            scene.CreateObject("inner", top);
            return top;
        }
    }
}
