using System.Numerics;
using BenchmarkDotNet.Attributes;
using Crease.Game;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Platform;
using Crease.Platform.Rendering;

namespace Crease.Bench;

/// <summary>
/// The level controller on the largest normal level of the catalogue (the most pieces, then the
/// most mesh vertices): a frame while its pieces turn, and a reload.
/// </summary>
[Config(typeof(InProcessConfig))]
public class PlayBenchmarks
{
    private const float FrameSeconds = 1f / 60f;
    private string folder = "";
    private Engine engine = null!;
    private LevelController control = null!;
    private PaperPiece[] pieces = [];
    private bool back;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        engine = new Engine(new EngineOptions { DataFolder = folder, Http = new NoNetwork(), Seed = 1 });
        CreaseGame.Launch(engine, HostKind.Detached);
        for (var i = 0; i < 10; i++)
        {
            engine.Step();
        }

        control = engine.Scene.FindFirstComponent<LevelController>()!;
        var largest = (Level: 0, Size: (Pieces: 0, Vertices: 0));
        for (var level = 0; level < control.NormalLevels.Count; level++)
        {
            LoadNormalLevel(level);
            var size = (control.View.Pieces.Count, control.View.Pieces.Sum(VertexCount));
            if (size.CompareTo(largest.Size) > 0)
            {
                largest = (level, size);
            }
        }

        LoadNormalLevel(largest.Level);
        Console.WriteLine($"largest normal level: {largest.Level} (catalogue {control.NormalLevels[largest.Level]}), {largest.Size.Pieces} pieces, {largest.Size.Vertices} vertices");
        pieces = control.View.Pieces.Select(p => p.GetComponent<PaperPiece>()!).ToArray();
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
        if (!pieces[0].IsFolding && !pieces[0].IsFoldingBack)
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

    private static int VertexCount(Crease.Platform.Scenes.SceneObject piece)
    {
        var renderers = new List<MeshRenderer>();
        piece.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Sum(renderer => renderer.Vertices.Length);
    }

    private void LoadNormalLevel(int level)
    {
        engine.Dependencies.Get<GameSession>().Record.SetLevel(level);
        ReloadLevel();
        for (var i = 0; i < 8; i++)
        {
            engine.Step();
        }
    }

    // As a button press does, inside a frame: that frame's end removes the old level before the
    // next frame loads the new one. Started between frames, the load would still find the old pieces.
    private void StartReloadInsideAFrame()
    {
        engine.BeginFrame(FrameSeconds, engine.Time.RealTimeSinceStartup + FrameSeconds);
        control.StartSequence(control.ReplayLevel());
        engine.EndFrame();
    }

    /// <summary>Tears the level down and loads it again: the destruction frame and the load frame.</summary>
    [Benchmark]
    public void ReloadLevel()
    {
        StartReloadInsideAFrame();
        engine.Step();
    }
}
