namespace Crease.Game.Play;

/// <summary>The level catalogue, loaded from the resource "FoldData"; a level is known by its index.</summary>
public sealed class PaperFoldData
{
    public const string ResourceName = "FoldData";

    public List<PaperFold> data = new();

    /// <summary>Authoring aid: appends a level definition. The game never calls it.</summary>
    public void Save(PaperFold newData) => data.Add(newData);
}
