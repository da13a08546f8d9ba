/*
 * Measures the game without a window: Setup launches it on a temporary data folder and steps it
 * 120 frames, so timing starts on an engine that has already run. Both benchmarks share that
 * engine, and each IdleFrame call moves it one frame further.
 */
using BenchmarkDotNet.Attributes;
using Crease.Game;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform;

namespace Crease.Bench;

/// <summary>The launched game's scene, headless: one idle frame, and saving the record.</summary>
[Config(typeof(InProcessConfig))]
public class HeadlessGameBenchmarks
{
    private string folder = "";
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        engine = new Engine(new EngineOptions { DataFolder = folder, Http = new NoNetwork(), Seed = 1 });
        CreaseGame.Launch(engine, HostKind.Detached);
        for (var i = 0; i < 120; i++)
        {
            engine.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The engine goes first, because the folder deleted next is its data folder.
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void IdleFrame() => engine.Step();

    [Benchmark]
    public void Save() => engine.Dependencies.Get<GameSession>().SaveNow();
}
