using System.Text.Json.Serialization;

namespace Crease.Platform.Content;

/// <summary>One sprite of a <see cref="SpriteManifest"/>: its name as loaded ("ui/btn-primary"), pivot [x, y] (0..1, y up), pixels per unit and size [width, height].</summary>
public sealed class SpriteManifestEntry
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("pivot")]
    public float[] Pivot { get; set; } = [0.5f, 0.5f];

    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; } = 100f;

    [JsonPropertyName("size")]
    public int[] Size { get; set; } = [];
}
