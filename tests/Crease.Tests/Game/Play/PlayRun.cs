using System.Numerics;
using Crease.Game.Play;
using Crease.Platform;

namespace Crease.Game.Tests;

/// <summary>The launched game with a level being played, driven by taps on the real paper.</summary>
internal sealed class PlayRun : IDisposable
{
    /// <summary>A player past the first pass, so no hint starts on its own.</summary>
    public const string ReturningPlayer = "{\"gameLoop\":1}";

    public PlayRun(string? storedRecord = ReturningPlayer, string? content = null)
    {
        Http = new FakeTextHttp();
        Run = new GameRun(Http, content: content);
        if (storedRecord is not null)
        {
            Run.Engine.Prefs.SetString(Game.DataName, storedRecord);
        }

        Run.Launch();
        Control = Engine.Scene.FindFirstComponent<GameControl>()!;
        Control.isStartGame = true;
        Frames(1);
    }

    public GameRun Run { get; }

    public FakeTextHttp Http { get; }

    public Engine Engine => Run.Engine;

    public GameControl Control { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Plays catalogue entry <paramref name="index"/> from its unfolded start.</summary>
    public void Load(int index)
    {
        Control.StartSequence(Control.LoadSpeciaLevel(index));
        Seconds(0.4f);
    }

    public void Tap(Vector2 world)
    {
        var screen = Engine.Camera.WorldToScreen(world);
        Engine.Pointer.Feed(screen, pressed: true);
        Engine.Step();
        Engine.Pointer.Feed(screen, pressed: false);
        Engine.Step();
    }

    /// <summary>Taps a point that picks <paramref name="line"/>, as a player aiming at it would.</summary>
    public void TapLine(int line) =>
        Tap(LevelSolver.TapPointFor(Control, line, Engine.Physics) ?? throw new InvalidOperationException($"no point folds line {line}"));

    /// <summary>Folds <paramref name="line"/> and waits until the move has ended.</summary>
    public void Fold(int line)
    {
        TapLine(line);
        UntilOperational();
    }

    public void UntilOperational(int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !Control.isOperational && !Game.isGameClear; i++)
        {
            Engine.Step();
        }
    }

    public Paper Piece(int index) => Control.normalPapers[index].GetComponent<Paper>()!;

    public bool Logged(string text) => Run.Lines().Contains(text);

    public void Dispose() => Run.Dispose();
}
