using System.Text.Json.Serialization;

namespace Crease.Platform.Content;

/// <summary>
/// The optional "manifest.json" of a sprite folder: pivot, pixels per unit and pixel size of
/// each sprite in it, so a folder of generated art needs no sidecar per image.
/// </summary>
public sealed class SpriteManifest
{
    public const string FileName = "manifest.json";

    [JsonPropertyName("sprites")]
    public List<SpriteManifestEntry> Sprites { get; set; } = new();
}
