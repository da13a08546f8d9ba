using System.Numerics;
using BenchmarkDotNet.Attributes;
using Crease.Game;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Platform;

namespace Crease.Bench;

/// <summary>The level controller on the largest starter level: a frame while pieces turn, and a reload.</summary>
[Config(typeof(InProcessConfig))]
public class PlayBenchmarks
{
    private string folder = "";
    private Engine engine = null!;
    private GameControl control = null!;
    private Paper[] pieces = [];
    private bool back;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        engine = new Engine(new EngineOptions { DataFolder = folder, Http = new NoNetwork(), Seed = 1 });
        // The last normal level, the 3 × 3 sheet in phases, has the most pieces.
        engine.Prefs.SetString("Data", "{\"level\":11,\"gameLoop\":1}");
        CreaseGame.Launch(engine, HostKind.Detached);
        for (var i = 0; i < 10; i++)
        {
            engine.Step();
        }

        control = engine.Scene.FindFirstComponent<GameControl>()!;
        pieces = control.normalPapers.Select(p => p.GetComponent<Paper>()!).ToArray();
        for (var i = 0; i < 120; i++)
        {
            FrameWhilePiecesTurn();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One frame with every piece of the level turning over a line (restarted when it comes to rest).</summary>
    [Benchmark]
    public void FrameWhilePiecesTurn()
    {
        if (!pieces[0].isFolding && !pieces[0].isFoldingBack)
        {
            foreach (var piece in pieces)
            {
                if (back)
                {
                    piece.FoldBack(Vector3.Zero, Vector3.UnitY, 8);
                }
                else
                {
                    piece.Fold(Vector3.Zero, Vector3.UnitY, 11, 0);
                }
            }

            back = !back;
        }

        engine.Step();
    }

    /// <summary>Tears the level down and loads it again: the destruction frame and the load frame.</summary>
    [Benchmark]
    public void ReloadLevel()
    {
        control.StartSequence(control.ResetLoadLevel());
        engine.Step();
        engine.Step();
    }
}
