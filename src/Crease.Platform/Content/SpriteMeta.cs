/*
 * Carries one sprite's settings from JSON to ResourceStore.ReadSprite, which then skips the folder
 * manifest; omitted keys keep the defaults here.
 */
using System.Text.Json.Serialization;

namespace Crease.Platform.Content;

/// <summary>The optional "name.sprite.json" beside a sprite's PNG.</summary>
public sealed class SpriteMeta
{
    [JsonPropertyName("pivotX")]
    public float PivotX { get; set; } = 0.5f;

    [JsonPropertyName("pivotY")]
    public float PivotY { get; set; } = 0.5f;

    /// <summary>
    /// Zero or less makes ReadSprite throw a ContentException.
    /// </summary>
    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; } = 100f;
}
