/*
 * Draws every scene of BackgroundScenes twice, as a full picture and as a square icon, and lists
 * the results in BGData.json. Generate passes drawing callbacks to ArtFile.WritePng, which
 * supplies the canvas and creates the folder. UnlockNums and IconFocus are indexed by scene
 * number, so both need an entry for each scene up to BackgroundScenes.Count.
 */
using System.Text.Json;
using SkiaSharp;

namespace Crease.LevelForge.Art;

/// <summary>
/// Writes the background series: backgrounds/bgN.png (1080 × 1920), backgrounds/bgN-icon.png
/// (256 × 256, a square cut from the lower middle of the same scene) and the catalogue BackgroundCatalogue.json.
/// </summary>
public static class BackgroundGenerator
{
    public const int IconSize = 256;

    /// <summary>Wins needed for each background in turn; the first is owned from the start anyway.</summary>
    private static readonly int[] UnlockNums = [3, 4, 5, 6, 7];

    /// <summary>Height of each icon's centre in its scene, as a share of the scene's height.</summary>
    private static readonly float[] IconFocus = [0.62f, 0.66f, 0.6f, 0.66f, 0.3f];

    public static void Generate(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "backgrounds");
        for (var i = 0; i < BackgroundScenes.Count; i++)
        {
            var index = i;
            ArtFile.WritePng(Path.Combine(folder, $"bg{i}.png"), (int)BackgroundScenes.Width, (int)BackgroundScenes.Height, opaque: true, canvas =>
            {
                BackgroundScenes.Draw(index, canvas);
                Grain(canvas, BackgroundScenes.Width, BackgroundScenes.Height, index);
            });
            ArtFile.WritePng(Path.Combine(folder, $"bg{i}-icon.png"), IconSize, IconSize, opaque: true, canvas =>
            {
                var scale = IconSize / BackgroundScenes.Width;
                canvas.Save();
                canvas.Scale(scale);
                // Scale is already in force, so this shift is in scene units. Scene 0 moves up by
                // 1920 × 0.62 − 540 = 650.4, leaving rows 650.4 to 1730.4 in the icon. A focus
                // outside about 0.282 to 0.718 would reach past the scene's edge.
                canvas.Translate(0, -(BackgroundScenes.Height * IconFocus[index] - BackgroundScenes.Width / 2));
                BackgroundScenes.Draw(index, canvas);
                canvas.Restore();
                // Grain follows Restore so that it is measured in icon pixels: 7 fibres of length
                // 8, against 230 of length 60 on the full picture.
                Grain(canvas, IconSize, IconSize, index);
            });
        }

        File.WriteAllBytes(Path.Combine(contentFolder, "BGData.json"), Catalogue());
    }

    private static void Grain(SKCanvas canvas, float width, float height, int index)
    {
        var random = new SeededRandom(0xB6000000u + (uint)index);
        PaperGrain.Mottle(canvas, width, height, random, 0.05f);
        var fibres = (int)(width * height / 9000);
        // The last scene, the night sky, gets fainter fibres.
        var light = index == BackgroundScenes.Count - 1 ? new SKColor(255, 255, 255, 14) : new SKColor(255, 255, 255, 30);
        PaperGrain.Fibres(canvas, width, height, random, fibres, light, MathF.Max(width, height) / 32);
    }

    private static byte[] Catalogue()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteStartArray("data");
            for (var i = 0; i < BackgroundScenes.Count; i++)
            {
                json.WriteStartObject();
                json.WriteNumber("id", i);
                json.WriteNumber("unlockNum", UnlockNums[i]);
                json.WriteString("BG", $"backgrounds/bg{i}");
                json.WriteString("icon", $"backgrounds/bg{i}-icon");
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        // The writer's block has ended by now, which flushed its JSON, so the newline lands after
        // the text.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
