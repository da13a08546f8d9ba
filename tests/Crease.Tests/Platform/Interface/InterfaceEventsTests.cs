/*
 * Drives the interface's pointer events through real engine frames and checks which handlers run,
 * and in what order. The helpers place panels and buttons on one canvas. Each button writes its
 * name into a list when clicked, so a test can compare both the number and the order of clicks.
 * Pointer positions are worked out from the objects' centres; each helper call then feeds the
 * pointer and steps one frame. xUnit makes a new engine and canvas for each test.
 */
using System.Numerics;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Interface;

[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class InterfaceEventsTests : IDisposable
{
    /// <summary>
    /// With these options an exception in a handler is counted and logged instead of ending the
    /// run, which the failing-handler test needs.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions());
    private readonly Canvas canvas;

    public InterfaceEventsTests() => canvas = Canvas.Create(engine.Scene);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Creates a square with an image, which is what catches the pointer. Without a parent it goes
    /// under the canvas, after the objects already there, and so above them where they overlap.
    /// </summary>
    private SceneObject AddPanel(string name, Vector2 anchored, SceneObject? parent = null, float size = 200f)
    {
        var panel = engine.Scene.CreateObject(name, parent ?? canvas.Owner);
        var rect = panel.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = anchored;
        panel.AddComponent<Image>();
        return panel;
    }

    private Button AddButton(string name, Vector2 anchored, List<string> clicks, SceneObject? parent = null)
    {
        var button = AddPanel(name, anchored, parent).AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Reads the centre at the time of the call, so an object must be in its final place first.
    /// </summary>
    private Vector2 ScreenOf(SceneObject target)
    {
        var centre = target.GetComponent<RectTransform>()!.WorldCenter;
        return engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
    }

    /// <summary>
    /// Feed sets the pointer and Step runs the frame that acts on it, so a press and its release
    /// take a frame each.
    /// </summary>
    private void Press(Vector2 at)
    {
        engine.Pointer.Feed(at, true);
        engine.Step();
    }

    private void Release(Vector2 at)
    {
        engine.Pointer.Feed(at, false);
        engine.Step();
    }

    private void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    [Fact]
    public void A_click_on_a_button_fires_once()
    {
        var clicks = new List<string>();
        var button = AddButton("btn_StartGame", new Vector2(0f, -300f), clicks);
        var at = ScreenOf(button.Owner);

        Press(at);
        Assert.True(button.IsPressed);
        Assert.True(engine.Interface.IsPointerOverInterface);
        // The click waits for the release; a press alone only marks the button as pressed.
        Assert.Empty(clicks);
        Release(at);
        // Two more frames with the pointer up show that the click isn't repeated.
        engine.Step();
        engine.Step();

        Assert.Equal(["btn_StartGame"], clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Pressing_one_button_and_releasing_on_another_clicks_neither()
    {
        var clicks = new List<string>();
        // Each button is 200 wide, so they span -400 to -200 and 200 to 400 with a gap between.
        var first = AddButton("first", new Vector2(-300f, 0f), clicks);
        var second = AddButton("second", new Vector2(300f, 0f), clicks);

        Press(ScreenOf(first.Owner));
        Release(ScreenOf(second.Owner));
        Press(ScreenOf(first.Owner));
        // The second round releases over neither button, which must drop the click just as
        // releasing on the other one does.
        Release(new Vector2(540f, 1800f));

        Assert.Empty(clicks);
        Assert.False(first.IsPressed);
    }

    [Fact]
    public void Leaving_and_coming_back_before_release_still_clicks()
    {
        var clicks = new List<string>();
        var button = AddButton("button", Vector2.Zero, clicks);
        var at = ScreenOf(button.Owner);

        Press(at);
        // Still held, but off the button. The click depends on where the pointer is pressed and
        // released, not on the way between.
        engine.Pointer.Feed(new Vector2(10f, 10f), true);
        engine.Step();
        Assert.False(engine.Interface.IsPointerOverInterface);
        Release(at);

        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void The_later_of_overlapping_objects_is_on_top()
    {
        var clicks = new List<string>();
        var under = AddButton("under", Vector2.Zero, clicks);
        AddButton("over", new Vector2(50f, 0f), clicks);
        // One spans -100 to 100 and the other -50 to 150, so 25 lies inside both. Dividing by 120
        // turns canvas pixels into world units.
        var overlap = engine.Camera.WorldToScreen(new Vector2(25f / 120f, 0f));

        Tap(overlap);
        // Moving it to the last sibling index puts it on top, so the same point now hits the other
        // button.
        under.Owner.SetSiblingIndex(canvas.Owner.ChildCount - 1);
        Tap(overlap);

        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_still_covers_what_is_under_it()
    {
        var clicks = new List<string>();
        AddButton("under", Vector2.Zero, clicks);
        var over = AddButton("over", Vector2.Zero, clicks);
        // The upper button still takes the pointer, so the click must not fall through to the one
        // beneath.
        over.Interactable = false;
        var at = ScreenOf(over.Owner);

        Press(at);
        Assert.False(over.IsPressed);
        Release(at);
        Assert.Empty(clicks);

        over.Interactable = true;
        Tap(at);
        Assert.Equal(["over"], clicks);
    }

    [Fact]
    public void Every_event_trigger_on_the_object_gets_each_event()
    {
        var panel = AddPanel("dragScope", new Vector2(0f, 200f));
        var seen = new List<string>();
        // Two triggers on one object, the second with two entries for the same event: the expected
        // list runs in component order, then in the order the entries were added.
        var first = panel.AddComponent<EventTrigger>();
        first.Add(EventTriggerType.PointerDown, data => seen.Add($"down1 {data.Position} {data.PressedObject?.Name}"));
        first.Add(EventTriggerType.PointerUp, data => seen.Add($"up1 {data.Position} from {data.PressPosition}"));
        var second = panel.AddComponent<EventTrigger>();
        second.Add(EventTriggerType.PointerDown, _ => seen.Add("down2"));
        second.Add(EventTriggerType.PointerDown, _ => seen.Add("down2 again"));
        second.Add(EventTriggerType.PointerClick, _ => seen.Add("click2"));
        var at = ScreenOf(panel);
        // A small shift that stays on the panel, so the click still fires while press and release
        // positions differ.
        var moved = at + new Vector2(30f, 0f);

        Press(at);
        Release(moved);

        // The up event comes before the click. It reports the release point as its position and
        // still remembers where the press began.
        Assert.Equal(
            [$"down1 {at} dragScope", "down2", "down2 again", $"up1 {moved} from {at}", "click2"],
            seen);
    }

    [Fact]
    public void A_release_goes_to_the_pressed_object_even_off_it()
    {
        var panel = AddPanel("slot", Vector2.Zero);
        var ups = 0;
        panel.AddComponent<EventTrigger>().Add(EventTriggerType.PointerUp, _ => ups++);

        Press(ScreenOf(panel));
        // The release is far off the panel, but the object that took the press gets the up event,
        // so a drag can always be finished.
        Release(new Vector2(5f, 5f));

        Assert.Equal(1, ups);
    }

    [Fact]
    public void Events_rise_to_the_nearest_parent_with_a_handler()
    {
        var clicks = new List<string>();
        var button = AddButton("button", Vector2.Zero, clicks);
        // The label catches the pointer but handles no clicks, so the event climbs to the button
        // above it in the tree.
        var label = AddPanel("label", Vector2.Zero, button.Owner, size: 50f);
        var hint = AddPanel("hint", Vector2.Zero, label, size: 50f);
        // The hint lies on top but is no raycast target, so the pointer passes through to the
        // label.
        hint.GetComponent<Image>()!.RaycastTarget = false;

        Tap(ScreenOf(label));

        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void Only_active_enabled_raycast_targets_catch_the_pointer()
    {
        var clicks = new List<string>();
        AddButton("under", Vector2.Zero, clicks);
        // This button and the next two are each invisible to the pointer for one reason: no
        // raycast target, a disabled image, an inactive object. All share the same spot.
        var noTarget = AddButton("noTarget", Vector2.Zero, clicks);
        noTarget.Owner.GetComponent<Image>()!.RaycastTarget = false;
        var disabledImage = AddButton("disabledImage", Vector2.Zero, clicks);
        disabledImage.Owner.GetComponent<Image>()!.Enabled = false;
        var inactive = AddButton("inactive", Vector2.Zero, clicks);
        inactive.Owner.SetActive(false);
        var disabledButton = AddButton("disabledButton", Vector2.Zero, clicks);
        var at = ScreenOf(disabledButton.Owner);

        Tap(at);
        Assert.Equal(["disabledButton"], clicks);
        disabledButton.Enabled = false;
        Tap(at);

        // The disabled button's image still catches the pointer, but nothing above it handles clicks.
        Assert.Equal(["disabledButton"], clicks);
        Assert.Same(disabledButton.Owner, engine.Interface.Raycast(at));
        // With the top object inactive and the three below it not catching the pointer, the tap
        // reaches the lowest button.
        disabledButton.Owner.SetActive(false);
        Tap(at);
        Assert.Equal(["disabledButton", "under"], clicks);
    }

    [Fact]
    public void Pointer_over_interface_tracks_raycast_targets_only()
    {
        var panel = AddPanel("panel", Vector2.Zero);

        // Fed with the button up: hovering alone is enough to count as over the interface.
        engine.Pointer.Feed(ScreenOf(panel), false);
        engine.Step();
        Assert.True(engine.Interface.IsPointerOverInterface);
        Assert.Same(panel, engine.Interface.HoveredObject);

        panel.GetComponent<Image>()!.RaycastTarget = false;
        // The pointer isn't fed again, so the answer must be worked out anew each frame from the
        // current targets, not only when the pointer moves.
        engine.Step();
        Assert.False(engine.Interface.IsPointerOverInterface);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_others_still_run()
    {
        var panel = AddPanel("panel", Vector2.Zero);
        var ran = 0;
        // The throwing trigger is added first, so the count below proves that the failure didn't
        // stop the one after it.
        panel.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => throw new InvalidOperationException("boom"));
        panel.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => ran++);

        Press(ScreenOf(panel));

        Assert.Equal(1, ran);
        Assert.Equal(1, engine.ExceptionCount);
        Assert.Contains(engine.LogSink.Lines, line => line.Message.Contains("InvalidOperationException") && line.Message.Contains("boom"));
    }

    [Fact]
    public void Instantiated_buttons_and_triggers_keep_their_listeners_in_lists_of_their_own()
    {
        var clicks = new List<string>();
        var template = AddButton("template", Vector2.Zero, clicks);
        var downs = 0;
        template.Owner.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => downs++);
        // The copy lies in the same place, so the template is switched off to keep it from taking
        // part in the tap. The copy is made inactive too and has to be switched on.
        template.Owner.SetActive(false);

        var copy = engine.Scene.Instantiate(template.Owner, canvas.Owner);
        copy.SetActive(true);
        copy.GetComponent<Button>()!.OnClick.AddListener(() => clicks.Add("copy only"));
        copy.GetComponent<EventTrigger>()!.Triggers[0].Callback.AddListener(_ => downs += 10);
        Tap(ScreenOf(copy));

        Assert.Equal(["template", "copy only"], clicks);
        // 1 from the listener copied with the trigger and 10 from the one added to the copy.
        Assert.Equal(11, downs);
        // Still one listener each, so additions to the copy didn't reach the template's lists.
        Assert.Equal(1, template.OnClick.ListenerCount);
        Assert.Equal(1, template.Owner.GetComponent<EventTrigger>()!.Triggers[0].Callback.ListenerCount);
    }

    [Fact]
    public void Listeners_can_be_removed()
    {
        var clicks = new List<string>();
        var button = AddButton("button", Vector2.Zero, clicks);
        Action extra = () => clicks.Add("extra");
        button.OnClick.AddListener(extra);
        // Added twice on purpose: the single removal below must take out both, as no "extra" is
        // expected.
        button.OnClick.AddListener(extra);

        button.OnClick.RemoveListener(extra);
        Tap(ScreenOf(button.Owner));
        // After this the second tap adds nothing, which is why the list holds just the first tap's
        // click.
        button.OnClick.RemoveAllListeners();
        Tap(ScreenOf(button.Owner));

        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void Processing_a_held_pointer_allocates_nothing()
    {
        // Many overlapping panels give the raycast real work, and the button added after them lies
        // on top.
        for (var i = 0; i < 20; i++)
        {
            AddPanel("p" + i, new Vector2(i * 10f, 0f));
        }

        var button = AddButton("button", Vector2.Zero, new List<string>());
        var at = ScreenOf(button.Owner);
        Press(at);
        // Moves by one pixel while held, so the press and the move are dealt with before anything
        // is measured.
        engine.Pointer.Feed(at + Vector2.One, true);
        engine.Step();

        // An unmeasured round first, so one-time costs such as JIT compilation don't count against
        // the steady state.
        for (var i = 0; i < 100; i++)
        {
            engine.Interface.Process(engine.Pointer);
        }

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                engine.Interface.Process(engine.Pointer);
            }
        }));
        // Shows that the measured calls still had a target under the pointer and weren't passing
        // over an empty screen.
        Assert.True(engine.Interface.IsPointerOverInterface);
    }
}
