using Crease.Platform.Content;
using Crease.Game.Core;
using Crease.Game.Scenes;
using Crease.Game.Services;
using Crease.Platform;
using Crease.Platform.Net;
using Crease.Platform.Scenes;
using Crease.Platform.Timing;

namespace Crease.Game.Tests;

/// <summary>
/// One engine for one test, with pinned settings, clock and network. A failing component step
/// ends the test unless the test expects failures. Disposing it removes the data folder, if any.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const string AppId = "tt5c8e21f7a94d0b36e1";

    /// <summary>2025-05-14 is day 134 of its year.</summary>
    public static readonly DateTime Day134 = new(2025, 5, 14, 9, 30, 0, DateTimeKind.Local);

    private readonly string? dataFolder;

    public GameRun(ITextHttp? http = null, bool onDisk = false, string baseUrl = "https://log.example.test", string? content = null, bool fatalExceptions = true)
    {
        if (onDisk)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "crease-game-tests-" + Guid.NewGuid().ToString("N"));
        }

        Clock = new FixedWallClock(Day134);
        Http = http ?? new FakeTextHttp();
        Engine = new Engine(new EngineOptions { DataFolder = dataFolder, WallClock = Clock, Http = Http, Seed = 7, ContentFolder = content ?? ResourceStore.DefaultRoot, FatalExceptions = fatalExceptions });
        Settings = new GameSettings
        {
            LogBaseUrl = baseUrl,
            AppId = AppId,
            InterAdId = "3m7k1x9q4b2w8p6d5r",
            VideoAdId = "8f2j6t4z1c9v3h7n5g",
        };
    }

    public Engine Engine { get; }

    public FixedWallClock Clock { get; }

    public ITextHttp Http { get; }

    public GameSettings Settings { get; }

    /// <summary>The launched game's session.</summary>
    public GameSession Session => Engine.Dependencies.Get<GameSession>();

    public string DataFolder => dataFolder ?? throw new InvalidOperationException("This run keeps its preferences in memory.");

    public void Launch(HostKind host = HostKind.Detached) => CreaseGame.Launch(Engine, host, Settings);

    /// <summary>Launches with the authored scene, changed by <paramref name="adjust"/> before any creation step runs.</summary>
    public void Launch(Action<Scene> adjust, HostKind host = HostKind.Detached)
    {
        CreaseGame.PrepareRun(Engine, host, Settings);
        Engine.Scene.Load(scene =>
        {
            CreaseScene.Build(scene);
            adjust(scene);
        });
    }

    /// <summary>Only the run-wide captures, no scene: for tests of single pieces.</summary>
    public void Prepare(HostKind host = HostKind.Detached) => CreaseGame.PrepareRun(Engine, host, Settings);

    public IReadOnlyList<string> Lines()
    {
        var lines = new List<string>();
        foreach (var line in Engine.LogSink.Lines)
        {
            lines.Add(line.Message);
        }

        return lines;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (dataFolder is not null && Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
