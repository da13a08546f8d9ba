/*
 * Plays small scripts against an engine in the test process and checks frame counts, input effects
 * and error reports. The constructor builds two screens with buttons placed so that they do not
 * overlap, and Play drives ScriptRunner and the engine frame by frame until the script ends.
 * Button presses are counted in clicks, while PressWatcher records what the pointer did in world
 * coordinates.
 */
using System.Numerics;
using Crease.Desktop.Cli;
using Crease.Platform;
using Crease.Platform.Input;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Tests.Desktop;

public class ScriptRunnerTests
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    private int clicks;

    public ScriptRunnerTests()
    {
        var canvas = Canvas.Create(engine.Scene);
        var screen = engine.Scene.CreateObject("UImain", canvas.Owner);
        screen.AddComponent<RectTransform>();
        AddButton(screen, "btn_StartGame", new Vector2(-200, -300)).OnClick.AddListener(() => clicks++);
        var other = engine.Scene.CreateObject("UIother", canvas.Owner);
        other.AddComponent<RectTransform>();
        // The twins share a name under different screens, making the short name ambiguous. This
        // one is created first, yet the expected message lists UImain's first, so the listing does
        // not follow creation order.
        AddButton(other, "btn_Twin", new Vector2(300, 0));
        AddButton(screen, "btn_Twin", new Vector2(0, 400));
        var hidden = AddButton(screen, "btn_Hidden", Vector2.Zero);
        hidden.Owner.SetActive(false);
    }

    private Button AddButton(SceneObject parent, string name, Vector2 at)
    {
        var item = engine.Scene.CreateObject(name, parent);
        var rect = item.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = at;
        item.AddComponent<Image>();
        return item.AddComponent<Button>();
    }

    private int Play(string script)
    {
        var runner = new ScriptRunner(engine, ScriptParser.Parse(script));
        var frames = 0;
        // BeforeFrame runs ahead of the step so that input it supplies is seen in that same frame.
        // It returns false once the script is over, and no further frame is stepped or counted.
        while (runner.BeforeFrame())
        {
            engine.Step();
            frames++;
        }

        return frames;
    }

    [Fact]
    public void ClickPressesTheButtonThroughTheNormalInputPath()
    {
        // The click takes 2 frames, and half a second of waiting takes 30 at 60 frames a second.
        Assert.Equal(2 + 30, Play("click UImain/btn_StartGame\nwait 0.5"));
        Assert.Equal(1, clicks);
        // A scripted click is a touch: the pointer it leaves on the button does not hover there.
        var button = engine.Scene.Find("UImain/btn_StartGame")!.GetComponent<Button>()!;
        Assert.Equal((ButtonState.Normal, PointerCursor.Arrow), (button.State, engine.Pointer.Cursor));
        // The last part of the path is enough when a single object matches it.
        Play("click btn_StartGame");
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData("click btn_Missing", "click: no object matches 'btn_Missing'")]
    [InlineData("click btn_Twin", "click: 2 objects match 'btn_Twin': Canvas/UImain/btn_Twin, Canvas/UIother/btn_Twin")]
    [InlineData("click btn_Hidden", "click: 'Canvas/UImain/btn_Hidden' is inactive")]
    [InlineData("frames 3\nexpect-log never written", "expect-log: \"never written\" has not appeared in the log")]
    [InlineData("key f11", "key: 'f11' is not a valid key")]
    [InlineData("key ctrl+", "key: 'ctrl+' is not a valid key")]
    public void FailuresNameTheLineAndReason(string script, string reason)
    {
        var error = Assert.Throws<ScriptException>(() => Play(script));
        // The failing command is on the last line of each script, so the line count is the
        // expected one-based line number.
        Assert.Equal(script.Split('\n').Length, error.Line);
        Assert.Equal(reason, error.Reason);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void QuitEndsTheScriptAndExpectLogSeesEarlierLines()
    {
        engine.Log.Info("我保存了");
        // The message is logged before Play creates the runner, so expect-log must look back
        // through the log. It uses no frame: the total is the 5 requested, and the 100 after quit
        // are not played.
        Assert.Equal(5, Play("expect-log 我保存了\nframes 5\nquit\nframes 100"));
    }

    [Fact]
    public void TapAndDragArriveAtTheirPoints()
    {
        var seen = engine.Scene.CreateObject("watcher").AddComponent<PressWatcher>();
        // The tap is given in world units and the drag in reference pixels. The view's centre,
        // (540, 960), is world (0, 0), and at 120 pixels a unit the end point lies at (540 / 120,
        // 960 / 120) = (4.5, 8).
        Play("tap 1.5 -2\ndrag 540 960 1080 1920 4");
        Assert.True(Vector2.Distance(new Vector2(1.5f, -2f), seen.Presses[0]) < 1e-4f);
        Assert.True(Vector2.Distance(Vector2.Zero, seen.Presses[1]) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(4.5f, 8f), seen.Releases[1]) < 1e-4f);
        // The total covers the tap and the drag together.
        Assert.Equal(6, seen.HeldFrames);
    }

    /// <summary>
    /// Samples the pointer once per frame in Update, so the lists hold presses and releases in the
    /// order they happened.
    /// </summary>
    private sealed class PressWatcher : Component
    {
        public List<Vector2> Presses { get; } = new();

        public List<Vector2> Releases { get; } = new();

        public int HeldFrames { get; private set; }

        protected internal override void Update()
        {
            var world = Engine.Camera.ScreenToWorld(Engine.Pointer.Position);
            if (Engine.Pointer.WentDown)
            {
                Presses.Add(world);
            }

            if (Engine.Pointer.WentUp)
            {
                Releases.Add(world);
            }

            HeldFrames += Engine.Pointer.IsHeld ? 1 : 0;
        }
    }
}
