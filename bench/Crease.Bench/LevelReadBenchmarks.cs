using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Crease.Game.Play;
using Crease.Platform.Content;

namespace Crease.Bench;

/// <summary>
/// Reading a one-level catalogue whose first piece has the shipped four corners, or as many as an
/// outline may have: the simple-polygon check and the triangulation grow with the square of the
/// corners, so the limit is what keeps a level file cheap.
/// </summary>
[Config(typeof(InProcessConfig))]
public class LevelReadBenchmarks
{
    private string folder = "";

    [Params(4, 256)]
    public int Corners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "crease-bench-" + Guid.NewGuid().ToString("N"));
        foreach (var path in Directory.EnumerateFiles(ResourceStore.DefaultRoot, "*.png", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(ResourceStore.DefaultRoot, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }

        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, "levels", "level-001.json")))!;
        var piece = level["paperTemplate"]!["pieces"]![0]!;
        if (Corners > 4)
        {
            // A round piece about its own marker, so every other check of the level still holds.
            var marker = piece["marker"]!.AsArray();
            var (x, y) = ((double)marker[0]!, (double)marker[1]!);
            piece["outline"] = new JsonArray(Enumerable.Range(0, Corners)
                .Select(i => (JsonNode)new JsonArray(x + 0.3 * Math.Cos(2 * Math.PI * i / Corners), y + 0.3 * Math.Sin(2 * Math.PI * i / Corners)))
                .ToArray());
        }

        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "levels", "bench.json"), level.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "FoldData.json"), "{\"data\":[\"levels/bench\"]}");
        if (LevelCatalogue.Load(new ResourceStore(folder)).Levels.Count != 1)
        {
            throw new InvalidOperationException("the benchmark level was not read");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int ReadCatalogue() => LevelCatalogue.Load(new ResourceStore(folder)).Levels.Count;
}
