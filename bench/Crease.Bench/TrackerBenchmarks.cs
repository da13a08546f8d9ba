using BenchmarkDotNet.Attributes;
using Crease.Game;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform;

namespace Crease.Bench;

/// <summary>
/// One gameplay report: reading the day count and player id, composing the request and logging
/// it; then the same with the request handed to a network that answers at once.
/// </summary>
[Config(typeof(InProcessConfig))]
public class TrackerBenchmarks
{
    private Engine engine = null!;
    private GameSettings settings = null!;

    private void Launch()
    {
        engine = new Engine(new EngineOptions { Http = new NoNetwork(), Seed = 1 });
        CreaseGame.Launch(engine, HostKind.Detached);
        engine.Step();
        settings = GameSettings.Load(engine.Resources, static _ => null, engine.Log);
    }

    private EventTracker Tracker => engine.Dependencies.Get<GameSession>().Tracker;

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [GlobalSetup(Target = nameof(BuildReport))]
    public void NotSending()
    {
        Launch();
        Tracker.AttachTo(engine, settings);
    }

    [GlobalSetup(Target = nameof(SendReport))]
    public void Sending()
    {
        Launch();
        Tracker.AttachTo(engine, settings with { LogBaseUrl = "http://127.0.0.1:9" });
    }

    [Benchmark]
    public void BuildReport() => Tracker.Track("Video_Help_Level_ID", "12");

    [Benchmark]
    public void SendReport() => Tracker.Track("Video_Help_Level_ID", "12");
}
