using Crease.Platform.Content;

namespace Crease.Game.Rewards;

/// <summary>The authored series of backgrounds, in display order, loaded from the resource "BGData".</summary>
public sealed class BackgroundCatalogue
{
    public const string ResourceName = "BGData";

    public List<BackgroundEntry> Entries = new();

    /// <summary>
    /// Reads "BGData" (<c>{"data": [{"id", "unlockNum", "BG", "icon"}, …]}</c>, sprites by content
    /// name). A missing or malformed file or sprite raises a <see cref="ContentException"/> naming the file.
    /// </summary>
    public static BackgroundCatalogue Load(ResourceStore resources) => BackgroundCatalogueLoader.Load(resources);
}
