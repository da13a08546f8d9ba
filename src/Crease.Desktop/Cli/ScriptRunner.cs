using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Platform;

namespace Crease.Desktop.Cli;

/// <summary>
/// Plays a parsed script against a running engine, one frame at a time, so the same runner
/// drives the headless loop and the window's loop. Input goes through the normal pointer path,
/// as a touch: the pointer is there only while it presses, so nothing is left hovered.
/// </summary>
public sealed class ScriptRunner
{
    private const float FrameSeconds = 1f / 60f;
    private const int SolveTimeoutFrames = 600;

    private readonly Engine engine;
    private readonly IEnumerator<bool> frames;

    public ScriptRunner(Engine engine, IReadOnlyList<ScriptCommand> commands)
    {
        this.engine = engine;
        frames = Play(commands).GetEnumerator();
    }

    /// <summary>Sets up input for the next frame; false once the script has ended or quit.</summary>
    /// <exception cref="ScriptException">A command failed; its line and reason are in the message.</exception>
    public bool BeforeFrame() => frames.MoveNext();

    /// <summary>Frames a wait of <paramref name="seconds"/> of game time covers at 60 frames a second.</summary>
    public static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f);

    private IEnumerable<bool> Play(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            var steps = command.Name switch
            {
                "wait" => Hold(FramesFor(ScriptParser.Number(command.Args[0]))),
                "frames" => Hold(int.Parse(command.Args[0], System.Globalization.CultureInfo.InvariantCulture)),
                "click" => Press(ClickPoint(command)),
                "tap" => Press(engine.Camera.WorldToScreen(new Vector2(ScriptParser.Number(command.Args[0]), ScriptParser.Number(command.Args[1])))),
                "drag" => Drag(command),
                "wheel" => Wheel(command),
                "key" => PressKey(command),
                "solve" => Solve(command),
                "expect-log" => ExpectLog(command),
                "quit" => null,
                _ => throw new ScriptException(command.Line, $"unknown command '{command.Name}'"),
            };
            if (steps is null)
            {
                yield break;
            }

            foreach (var step in steps)
            {
                yield return step;
            }
        }
    }

    private static IEnumerable<bool> Hold(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return true;
        }
    }

    private IEnumerable<bool> Press(Vector2 screen)
    {
        engine.Pointer.Feed(screen, pressed: true, hovers: false);
        yield return true;
        engine.Pointer.Feed(screen, pressed: false, hovers: false);
        yield return true;
    }

    /// <summary>One key press, seen in the next frame as a press from the keyboard would be.</summary>
    private IEnumerable<bool> PressKey(ScriptCommand command)
    {
        ScriptKeys.TryParse(command.Args[0], out var press);
        engine.Keyboard.Feed(press.Key, press.Ctrl);
        yield return true;
    }

    private IEnumerable<bool> Drag(ScriptCommand command)
    {
        var from = FromReference(ScriptParser.Number(command.Args[0]), ScriptParser.Number(command.Args[1]));
        var to = FromReference(ScriptParser.Number(command.Args[2]), ScriptParser.Number(command.Args[3]));
        var count = Math.Max(1, int.Parse(command.Args[4], System.Globalization.CultureInfo.InvariantCulture));
        engine.Pointer.Feed(from, pressed: true, hovers: false);
        yield return true;
        for (var i = 1; i <= count; i++)
        {
            engine.Pointer.Feed(Vector2.Lerp(from, to, i / (float)count), pressed: true, hovers: false);
            yield return true;
        }

        engine.Pointer.Feed(to, pressed: false, hovers: false);
        yield return true;
    }

    // The pointer moves there unpressed and the wheel turns in that frame.
    private IEnumerable<bool> Wheel(ScriptCommand command)
    {
        engine.Pointer.Feed(FromReference(ScriptParser.Number(command.Args[0]), ScriptParser.Number(command.Args[1])), pressed: false);
        engine.Pointer.FeedScroll(ScriptParser.Number(command.Args[2]));
        yield return true;
    }

    /// <summary>
    /// Folds the level on screen in its first accepted order, continuing from the folds already
    /// made, by tapping a piece for each line and waiting for each fold to finish.
    /// </summary>
    private IEnumerable<bool> Solve(ScriptCommand command)
    {
        var control = engine.Scene.FindFirstComponent<LevelController>() is { IsPlaying: true } playing
            ? playing
            : throw new ScriptException(command.Line, "solve: no level is being played");
        var play = engine.Dependencies.Get<GameSession>().Play;
        var order = LevelSolver.FirstAcceptedOrder(control)
            ?? throw new ScriptException(command.Line, "solve: the level lists no complete accepted order");
        for (var i = 0; i < order.Count; i++)
        {
            if (i < control.Board.History.Count)
            {
                if (control.Board.History[i] != order[i])
                {
                    throw new ScriptException(command.Line, $"solve: fold {i + 1} already made is line {control.Board.History[i]}, not the accepted {order[i]}");
                }

                continue;
            }

            foreach (var step in WaitFor(command, "the level to accept taps", () => control.AcceptsTaps))
            {
                yield return step;
            }

            var tap = LevelSolver.TapPointFor(control, order[i], engine.Physics)
                ?? throw new ScriptException(command.Line, $"solve: no point on the paper folds line {order[i]}");
            foreach (var step in Press(engine.Camera.WorldToScreen(tap)))
            {
                yield return step;
            }

            if (control.Board.History.Count <= i)
            {
                throw new ScriptException(command.Line, $"solve: the tap for line {order[i]} was refused");
            }

            var folds = i + 1;
            foreach (var step in WaitFor(command, $"fold {folds} to finish", () => control.AcceptsTaps || play.LevelCleared || control.Board.History.Count < folds))
            {
                yield return step;
            }
        }
    }

    private static IEnumerable<bool> WaitFor(ScriptCommand command, string what, Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame >= SolveTimeoutFrames)
            {
                throw new ScriptException(command.Line, $"solve: waited {SolveTimeoutFrames / 60} s for {what}");
            }

            yield return true;
        }
    }

    private IEnumerable<bool> ExpectLog(ScriptCommand command)
    {
        if (!engine.LogSink.Contains(command.Args[0]))
        {
            throw new ScriptException(command.Line, $"expect-log: \"{ScriptExcerpt.Of(command.Args[0])}\" has not appeared in the log");
        }

        return [];
    }

    /// <summary>Reference pixels (1080 × 1920, origin bottom-left) to pixels of the game view.</summary>
    private Vector2 FromReference(float x, float y)
    {
        var screen = engine.Camera.ScreenSize;
        return new Vector2(x * screen.X / 1080f, y * screen.Y / 1920f);
    }

    private Vector2 ClickPoint(ScriptCommand command)
    {
        var path = command.Args[0];
        var matches = engine.Scene.FindAll(path, includeInactive: true);
        var target = matches.Count switch
        {
            0 => throw new ScriptException(command.Line, $"click: no object matches '{ScriptExcerpt.Of(path)}'"),
            1 => matches[0],
            _ => throw new ScriptException(command.Line, $"click: {matches.Count} objects match '{ScriptExcerpt.Of(path)}': {string.Join(", ", matches.Select(m => m.Path))}"),
        };
        if (!target.ActiveInHierarchy)
        {
            throw new ScriptException(command.Line, $"click: '{target.Path}' is inactive");
        }

        var rect = target.GetComponent<Crease.Platform.Interface.RectTransform>()
            ?? throw new ScriptException(command.Line, $"click: '{target.Path}' is not an interface object");
        var centre = rect.WorldCenter;
        return engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
    }
}
