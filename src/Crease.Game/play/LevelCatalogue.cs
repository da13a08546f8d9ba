using Crease.Platform.Content;

namespace Crease.Game.Play;

/// <summary>The level catalogue, loaded from the resource "FoldData"; a level is known by its index.</summary>
public sealed class LevelCatalogue
{
    public const string ResourceName = "FoldData";

    public List<LevelDefinition> Levels { get; } = new();

    /// <summary>
    /// Reads "FoldData" and every level file it lists, in order. A missing or malformed file
    /// raises a <see cref="ContentException"/> naming it; no partial catalogue is returned.
    /// </summary>
    public static LevelCatalogue Load(ResourceStore resources) => Reading(resources).GetAwaiter().GetResult();

    /// <summary>
    /// Starts reading the catalogue on a worker thread, so that the launch builds the scene
    /// meanwhile; <see cref="Load"/> then waits for it and reports its failure.
    /// </summary>
    public static void BeginLoad(ResourceStore resources) => Reading(resources);

    // Read once per resource store: the level controller and the special levels share the one
    // catalogue, which no one changes at run time.
    private static Task<LevelCatalogue> Reading(ResourceStore resources) =>
        resources.Shared(static store => Task.Run(() => LevelCatalogueLoader.Load(store)));
}
