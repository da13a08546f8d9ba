using Crease.Platform.Content;

namespace Crease.Game.Rewards;

/// <summary>The authored series of backgrounds, in display order, loaded from the resource "BGData".</summary>
public sealed class BGData
{
    public const string ResourceName = "BGData";

    public List<BGDataDetail> data = new();

    /// <summary>
    /// Reads "BGData" (<c>{"data": [{"id", "unlockNum", "BG", "icon"}, …]}</c>, sprites by content
    /// name). A missing or malformed file or sprite raises a <see cref="ContentException"/> naming the file.
    /// </summary>
    public static BGData Load(ResourceStore resources) => BGDataLoader.Load(resources);
}
