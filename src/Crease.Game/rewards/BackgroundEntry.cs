using Crease.Platform.Rendering;

namespace Crease.Game.Rewards;

/// <summary>One background of the series: its number, the wins that earn it, the full picture and its thumbnail.</summary>
public sealed class BackgroundEntry
{
    public int Id;

    /// <summary>Normal-level wins needed, counted from the moment the previous background was earned.</summary>
    public int WinsToEarn;

    public Sprite Picture = null!;

    public Sprite Thumbnail = null!;
}
