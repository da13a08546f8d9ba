using System.Runtime.CompilerServices;
using Crease.Platform.Content;

namespace Crease.Game.Play;

/// <summary>The level catalogue, loaded from the resource "FoldData"; a level is known by its index.</summary>
public sealed class PaperFoldData
{
    public const string ResourceName = "FoldData";

    // Read once per resource store: the level controller and the special levels share the one
    // catalogue, which no one changes at run time.
    private static readonly ConditionalWeakTable<ResourceStore, Task<PaperFoldData>> Loaded = new();

    public List<PaperFold> data = new();

    /// <summary>
    /// Reads "FoldData" and every level file it lists, in order. A missing or malformed file
    /// raises a <see cref="ContentException"/> naming it; no partial catalogue is returned.
    /// </summary>
    public static PaperFoldData Load(ResourceStore resources) =>
        Loaded.GetValue(resources, static store => Task.FromResult(PaperFoldLoader.Load(store))).GetAwaiter().GetResult();

    /// <summary>
    /// Starts reading the catalogue on a worker thread, so that the launch builds the scene
    /// meanwhile; <see cref="Load"/> then waits for it and reports its failure.
    /// </summary>
    public static void BeginLoad(ResourceStore resources) =>
        Loaded.GetValue(resources, static store => Task.Run(() => PaperFoldLoader.Load(store)));

    /// <summary>Authoring aid: appends a level definition. The game never calls it.</summary>
    public void Save(PaperFold newData) => data.Add(newData);
}
