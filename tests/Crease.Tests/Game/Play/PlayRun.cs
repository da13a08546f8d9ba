using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Platform;
using Crease.Platform.Interface;

namespace Crease.Game.Tests;

/// <summary>
/// The launched game with a level being played, reached the way a player reaches it (the
/// launcher's start, then the home screen's start) and driven by taps on the real paper.
/// </summary>
internal sealed class PlayRun : IDisposable
{
    /// <summary>A player past the first pass, so no hint starts on its own.</summary>
    public const string ReturningPlayer = "{\"gameLoop\":1}";

    /// <param name="onDisk">Keep the preferences in a data folder of their own, so a test can read what reached the disk.</param>
    public PlayRun(string? storedRecord = ReturningPlayer, string? content = null, HostKind host = HostKind.Detached, bool startPlaying = true, bool onDisk = false)
    {
        Http = new FakeTextHttp();
        Run = new GameRun(Http, onDisk: onDisk, content: content);
        if (storedRecord is not null)
        {
            Run.Engine.Prefs.SetString(PlayerRecord.DataName, storedRecord);
        }

        Run.Launch(host);
        Control = Engine.Scene.FindFirstComponent<LevelController>()!;
        Frames(1);
        if (startPlaying)
        {
            StartFromHome();
        }
    }

    /// <summary>Taps through the launcher and presses the home screen's start; the level then takes taps.</summary>
    public void StartFromHome()
    {
        Seconds(1.6f);
        Click("startButton");
        Seconds(1.2f);
        Click("UImain/btn_StartGame");
        Seconds(0.2f);
    }

    public GameRun Run { get; }

    public FakeTextHttp Http { get; }

    public Engine Engine => Run.Engine;

    public GameSession Session => Run.Session;

    public LevelController Control { get; }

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
        Control.StartSequence(Control.PlayCatalogueLevel(index));
        Seconds(0.4f);
    }

    /// <summary>Presses and releases the pointer on the middle of the interface object at <paramref name="path"/>.</summary>
    public void Click(string path)
    {
        var target = Engine.Scene.Find(path) ?? throw new InvalidOperationException($"no object '{path}'");
        if (!target.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{target.Path}' is inactive");
        }

        var centre = target.GetComponent<RectTransform>()!.WorldCenter;
        var screen = Engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
        Engine.Pointer.Feed(screen, pressed: true);
        Engine.Step();
        Engine.Pointer.Feed(screen, pressed: false);
        Engine.Step();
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
        for (var i = 0; i < maxFrames && !Control.AcceptsTaps && !Session.Play.LevelCleared; i++)
        {
            Engine.Step();
        }
    }

    public PaperPiece Piece(int index) => Control.View.Pieces[index].GetComponent<PaperPiece>()!;

    public bool Logged(string text) => Run.Lines().Contains(text);

    /// <summary>The events reported so far, in order, as "name" or "name=value".</summary>
    public List<string> Events()
    {
        var events = new List<string>();
        foreach (var line in Run.Lines())
        {
            if (line.Contains("/logstores/", StringComparison.Ordinal))
            {
                var value = Encoded.DataOf(line);
                events.Add(value.Length == 0 ? Encoded.EventOf(line) : Encoded.EventOf(line) + "=" + value);
            }
        }

        return events;
    }

    /// <summary>Whether the object at <paramref name="path"/> is shown.</summary>
    public bool Shown(string path)
    {
        var matches = Engine.Scene.FindAll(path, includeInactive: true);
        return matches.Count == 1 ? matches[0].ActiveInHierarchy : throw new InvalidOperationException($"{matches.Count} objects match '{path}'");
    }

    public void Dispose() => Run.Dispose();
}
