using Crease.Platform.Content;

namespace Crease.Game.Tests;

/// <summary>
/// The shipped content with a small fixed catalogue of hand-made levels in place of the generated
/// one, so the tests of the fold rules keep their lines, pieces and orders when the catalogue is regenerated.
/// </summary>
internal static class RuleLevels
{
    private static readonly Lazy<string> Folder = new(Assemble);

    /// <summary>The content folder, put together once per test run.</summary>
    public static string Content => Folder.Value;

    private static string Assemble()
    {
        var folder = Path.Combine(Path.GetTempPath(), "crease-rule-levels-" + Guid.NewGuid().ToString("N"));
        Copy(ResourceStore.DefaultRoot, folder, skip: "levels");
        Copy(Path.Combine(AppContext.BaseDirectory, "Game", "Play", "RuleLevels"), folder, skip: null);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }

    private static void Copy(string from, string to, string? skip)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }

        foreach (var directory in Directory.GetDirectories(from))
        {
            if (Path.GetFileName(directory) != skip)
            {
                Copy(directory, Path.Combine(to, Path.GetFileName(directory)), null);
            }
        }
    }
}
