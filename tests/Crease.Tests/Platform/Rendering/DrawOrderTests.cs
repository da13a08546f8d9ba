/*
 * Checks the order in which renderers and interface graphics are collected for drawing. Renderers
 * are sorted by sorting order, lowest first, with ties kept in hierarchy order, while graphics
 * follow the hierarchy alone. Each test builds a small scene, collects into a list and compares
 * the names or components found, including that hidden ones are missing and that collecting again
 * allocates nothing.
 */
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Rendering;

[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class DrawOrderTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });

    public void Dispose() => engine.Dispose();

    private SpriteRenderer Add(string name, int order, SceneObject? parent = null)
    {
        var renderer = engine.Scene.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    private static string Names(List<Renderer> renderers)
    {
        var names = new List<string>();
        foreach (var renderer in renderers)
        {
            names.Add(renderer.Owner.Name);
        }

        return string.Join(",", names);
    }

    [Fact]
    public void Lists_lowest_order_first_and_keeps_hierarchy_order_among_equals()
    {
        Add("top", 14);
        var parent = Add("parent", 8);
        Add("child", 8, parent.Owner);
        Add("below", -1, parent.Owner);
        Add("sibling", 8);
        // The list starts with a stale entry, which would show up as a second "parent" if
        // collecting did not clear it.
        var results = new List<Renderer> { parent };

        new DrawOrder().CollectRenderers(engine.Scene, results);

        // The three renderers of order 8 stay in hierarchy order, parent before child before
        // sibling. The first one created comes last because its order is the highest.
        Assert.Equal("below,parent,child,sibling,top", Names(results));
    }

    [Fact]
    public void Leaves_out_disabled_renderers_and_inactive_objects()
    {
        Add("shown", 0);
        Add("disabled", 0).Enabled = false;
        var hiddenParent = Add("hiddenParent", 0);
        // Enabled itself, but hidden through its inactive parent.
        Add("underHidden", 0, hiddenParent.Owner);
        hiddenParent.Owner.SetActive(false);
        var results = new List<Renderer>();

        new DrawOrder().CollectRenderers(engine.Scene, results);

        Assert.Equal("shown", Names(results));
    }

    [Fact]
    public void Interface_graphics_come_in_hierarchy_order()
    {
        var canvas = Canvas.Create(engine.Scene);
        var back = engine.Scene.CreateObject("back", canvas.Owner);
        back.AddComponent<RectTransform>();
        var backImage = back.AddComponent<Image>();
        var front = engine.Scene.CreateObject("front", canvas.Owner);
        front.AddComponent<RectTransform>();
        var frontImage = front.AddComponent<Image>();
        // Created after "front" but placed under "back", so hierarchy order and order of creation
        // differ: the inner image has to come before the front one.
        var inner = engine.Scene.CreateObject("inner", back);
        inner.AddComponent<RectTransform>();
        var innerImage = inner.AddComponent<Image>();
        var off = engine.Scene.CreateObject("off", canvas.Owner);
        off.AddComponent<RectTransform>();
        off.AddComponent<Image>().Enabled = false;
        var results = new List<Graphic>();

        DrawOrder.CollectGraphics(engine.Scene, results);

        Assert.Equal([backImage, innerImage, frontImage], results);
    }

    [Fact]
    public void Collecting_again_allocates_nothing()
    {
        for (var i = 0; i < 40; i++)
        {
            // Eight renderers share each of the five orders, so the measured sorting also has ties
            // to settle.
            Add("r" + i, i % 5);
        }

        var order = new DrawOrder();
        var results = new List<Renderer>();
        // A first pass with the same instance and list lets them grow before the measurement.
        order.CollectRenderers(engine.Scene, results);

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                order.CollectRenderers(engine.Scene, results);
            }
        }));
        Assert.Equal(40, results.Count);
    }
}
