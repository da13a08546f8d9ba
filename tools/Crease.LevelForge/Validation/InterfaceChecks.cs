/*
 * Compares the interface sprite folder with its manifest in both directions. The first pass walks
 * the manifest, checks each entry's folder, file and pixel size, and records its path; the second
 * walks the PNG files and reports those whose path was not recorded. Without a folder or manifest
 * there is nothing to compare, so one error ends the check.
 */
using Crease.LevelForge.Interface;
using Crease.Platform.Content;

namespace Crease.LevelForge.Validation;

/// <summary>The interface art against its manifest: every listed sprite exists at its stated size, and every PNG is listed.</summary>
internal static class InterfaceChecks
{
    public static void CheckManifest(ContentReport report, ResourceStore store)
    {
        var folder = Path.Combine(store.Root, InterfaceArtGenerator.Folder);
        var manifestPath = Path.Combine(folder, SpriteManifest.FileName);
        if (!Directory.Exists(folder) || !File.Exists(manifestPath))
        {
            report.Error(manifestPath, "interface sprite manifest not found");
            return;
        }

        var manifest = store.LoadSpriteManifest(InterfaceArtGenerator.Folder)!;
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in manifest.Sprites)
        {
            var file = store.PathOf(entry.Name, ".png");
            // Recorded before the entry is judged, so a file with the wrong size is not reported
            // again as unlisted. Full paths give both passes the same form to compare.
            listed.Add(Path.GetFullPath(file));
            if (!entry.Name.StartsWith(InterfaceArtGenerator.Folder + "/", StringComparison.Ordinal))
            {
                report.Error(manifestPath, $"'{entry.Name}' is not a sprite of {InterfaceArtGenerator.Folder}/");
            }
            else if (!File.Exists(file))
            {
                report.Error(file, $"listed in {SpriteManifest.FileName} but missing");
            }
            else
            {
                var sprite = store.LoadSprite(entry.Name);
                if (sprite.Texture.Width != entry.Size[0] || sprite.Texture.Height != entry.Size[1])
                {
                    report.Error(file, $"is {sprite.Texture.Width} x {sprite.Texture.Height}, but {SpriteManifest.FileName} says {entry.Size[0]} x {entry.Size[1]}");
                }
            }
        }

        // Only PNGs directly in the folder are examined, not those in subfolders.
        var images = Directory.GetFiles(folder, "*.png");
        // GetFiles promises no order; sorting keeps the report the same from run to run.
        Array.Sort(images, StringComparer.Ordinal);
        foreach (var image in images)
        {
            if (!listed.Contains(Path.GetFullPath(image)))
            {
                report.Error(image, $"not listed in {SpriteManifest.FileName}");
            }
        }
    }
}
