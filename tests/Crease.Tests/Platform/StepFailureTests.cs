/*
 * Checks how the engine reports exceptions thrown by code it calls during a frame. Arrange plants
 * one failing callback and returns the location text the engine should report, and the test then
 * steps the engine and compares. Without the fatal flag a failure is logged and the step returns;
 * with it, the same exception also leaves the step and is kept as the fatal failure. Further tests
 * cover failures while quitting and the stack trace written to the log file.
 */
using System.Collections;
using System.Numerics;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Logging;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Tests.Platform;

public sealed class StepFailureTests : IDisposable
{
    private readonly TempFolder data = new();
    /// <summary>
    /// One shared instance, so the tests can assert by reference that the very same exception comes
    /// back unwrapped.
    /// </summary>
    private readonly InvalidOperationException boom = new("boom");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Pairs each failure source with both flag values, giving eight cases. The names must match
    /// the switch in Arrange, where an unknown name falls through to the tween case.
    /// </summary>
    public static TheoryData<string, bool> Sources()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var source in new[] { "frame update", "sequence started in a start step", "interface handler", "tween" })
        {
            cases.Add(source, false);
            cases.Add(source, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_failure_is_one_error_line_and_the_flag_throws_it_on_with_its_stack(string source, bool fatal)
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = fatal });
        var where = Arrange(engine, source);

        var thrown = Record.Exception(() => engine.Step());

        Assert.Equal(1, engine.ExceptionCount);
        // Comparing the whole filtered list proves that there is exactly one error line; lines of
        // other levels are ignored.
        Assert.Equal(
            [(LogLevel.Error, $"InvalidOperationException in {where}: boom")],
            engine.LogSink.Lines.Where(l => l.Level == LogLevel.Error));
        if (fatal)
        {
            Assert.Same(boom, thrown);
            // The throw helper appears in the trace only if the exception was passed on with its
            // first stack intact. A plain rethrow of the caught object would restart the trace at
            // the rethrow.
            Assert.Contains(nameof(Explode), thrown.StackTrace);
            Assert.Same(boom, engine.FatalFailure?.Exception);
            Assert.Equal(where, engine.FatalFailure?.Where);
        }
        else
        {
            Assert.Null(thrown);
            Assert.Null(engine.FatalFailure);
            // A further step must not throw either, even where the source fails again each frame.
            engine.Step();
        }
    }

    [Fact]
    public void After_a_fatal_failure_the_quit_path_logs_its_own_failures_and_the_first_one_stands()
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        engine.Scene.CreateObject("broken").AddComponent(new Thrower { Failure = boom });
        engine.Scene.CreateObject("quitter").AddComponent<QuitThrower>();

        Assert.Same(boom, Record.Exception(() => engine.Step()));
        engine.Quit();

        Assert.Equal(2, engine.ExceptionCount);
        // The quit failure has another exception type, so it can't be mistaken for the first one.
        Assert.Contains(engine.LogSink.Lines, l => l.Message == "FormatException in QuitThrower.Quit on 'quitter': late");
        Assert.Same(boom, engine.FatalFailure?.Exception);
    }

    [Fact]
    public void The_log_file_keeps_the_stack_trace_under_the_one_line_the_other_sinks_show()
    {
        var line = "InvalidOperationException in Thrower.Update on 'broken': boom";
        // The inner block disposes the engine before its log file is read back.
        using (var engine = new Engine(new EngineOptions { DataFolder = data.Path }))
        {
            engine.Scene.CreateObject("broken").AddComponent(new Thrower { Failure = boom });
            engine.Step();
            engine.Log.Info("after");
            Assert.Equal([(LogLevel.Error, line), (LogLevel.Info, "after")], engine.LogSink.Lines);
        }

        var file = File.ReadAllLines(data.File(Engine.LogFileName));
        var at = Array.IndexOf(file, "[error] " + line);
        var next = Array.IndexOf(file, "after");
        // A missing line gives index -1. Requiring more than two lines' distance means at least
        // two detail lines, the exception text and one stack frame; if that fails, the whole file
        // is shown.
        Assert.True(at >= 0 && next > at + 2, string.Join('\n', file));
        var detail = file[(at + 1)..next];
        Assert.Equal(FileLogSink.DetailIndent + "System.InvalidOperationException: boom", detail[0]);
        Assert.All(detail, l => Assert.StartsWith(FileLogSink.DetailIndent, l));
        Assert.Contains(detail, l => l.StartsWith(FileLogSink.DetailIndent + "   at ", StringComparison.Ordinal) && l.Contains(nameof(Explode)));
        Assert.Contains(detail, l => l.Contains($"{nameof(Thrower)}.Update"));
    }

    /// <summary>
    /// Sets up one failure and returns the location expected in the log. Nothing fails here yet:
    /// the exception is thrown during the caller's next step.
    /// </summary>
    private string Arrange(Engine engine, string source)
    {
        switch (source)
        {
            case "frame update":
                engine.Scene.CreateObject("broken").AddComponent(new Thrower { Failure = boom });
                return "Thrower.Update on 'broken'";
            case "sequence started in a start step":
                engine.Scene.CreateObject("broken").AddComponent(new SequenceStarter { Failure = boom });
                return "sequence of SequenceStarter on 'broken'";
            case "interface handler":
                var canvas = Canvas.Create(engine.Scene);
                var panel = engine.Scene.CreateObject("broken", canvas.Owner);
                panel.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 200f);
                panel.AddComponent<Image>();
                panel.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => Explode(boom));
                var centre = panel.GetComponent<RectTransform>()!.WorldCenter;
                // The press is fed at the panel's centre, converted from world to screen
                // coordinates, so that it lands inside the 200 by 200 rectangle.
                engine.Pointer.Feed(engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y)), true);
                return $"EventTrigger PointerDown on '{panel.Path}'";
            default:
                engine.Tweens.Float(0f, 1f, _ => Explode(boom), 1f);
                return "tween FloatTween";
        }
    }

    /// <summary>
    /// A named throw site that the stack trace assertions can look for.
    /// </summary>
    private static void Explode(Exception failure) => throw failure;

    private sealed class Thrower : Component
    {
        public Exception? Failure { get; init; }

        protected internal override void Update() => Explode(Failure!);
    }

    private sealed class SequenceStarter : Component
    {
        public Exception? Failure { get; init; }

        protected internal override void Start() => StartSequence(Fail());

        private IEnumerator Fail()
        {
            // Throws on the iterator's first advance, which happens inside Start. The yield below
            // is never reached but makes the method an iterator.
            Explode(Failure!);
            yield return null;
        }
    }

    private sealed class QuitThrower : Component
    {
        protected internal override void OnApplicationQuit() => throw new FormatException("late");
    }
}
