using System.Text.Json;
using Crease.LevelForge.Art;
using Crease.Platform.Content;
using Crease.Platform.Interface;

namespace Crease.LevelForge.Interface;

/// <summary>
/// Writes the interface art: one PNG per sprite under ui/ and ui/manifest.json with each
/// sprite's pivot, pixels per unit and size. Stale PNGs in ui/ are removed, since the folder is
/// wholly generated and the validator rejects images the manifest does not list.
/// </summary>
public static class InterfaceArtGenerator
{
    public const string Folder = "ui";

    /// <summary>One canvas unit per reference pixel, so a sprite shown in the world matches its size on the canvas.</summary>
    public const float PixelsPerUnit = Canvas.PixelsPerUnit;

    public static void Generate(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        var sprites = InterfaceCatalogue.All();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            if (!names.Add(sprite.Name + ".png"))
            {
                throw new InvalidOperationException($"interface sprite '{sprite.Name}' is defined twice");
            }
        }

        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, "*.png"))
        {
            if (!names.Contains(Path.GetFileName(stale)))
            {
                File.Delete(stale);
            }
        }

        Parallel.ForEach(sprites, sprite =>
            ArtFile.WritePng(Path.Combine(folder, sprite.Name + ".png"), sprite.Width, sprite.Height, sprite.Opaque, sprite.Draw));
        File.WriteAllBytes(Path.Combine(folder, SpriteManifest.FileName), Manifest(sprites));
    }

    private static byte[] Manifest(List<UiSprite> sprites)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteStartArray("sprites");
            foreach (var sprite in sprites)
            {
                json.WriteStartObject();
                json.WriteString("name", sprite.ResourceName);
                json.WriteStartArray("pivot");
                json.WriteNumberValue(MathF.Round(sprite.PivotX, 4));
                json.WriteNumberValue(MathF.Round(sprite.PivotY, 4));
                json.WriteEndArray();
                json.WriteNumber("pixelsPerUnit", PixelsPerUnit);
                json.WriteStartArray("size");
                json.WriteNumberValue(sprite.Width);
                json.WriteNumberValue(sprite.Height);
                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
