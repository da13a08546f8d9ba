namespace Crease.LevelForge.Packaging;

/// <summary>
/// Writes the icon files of an installed build into the packaging folder beside the content
/// folder: the window's icon (embedded in the program, which MonoGame sets on its window), the
/// Linux desktop entry's icon and the Windows program icon.
/// </summary>
public static class PackagingArtGenerator
{
    public const string Folder = "packaging";

    /// <summary>The window icon: large enough for a window manager's task switcher, small in the program.</summary>
    public const int WindowIconSize = 128;

    /// <summary>The files and what each holds, relative to the packaging folder.</summary>
    public static IReadOnlyList<(string Path, Func<byte[]> Bytes)> Files { get; } =
    [
        ("window-icon.bmp", () => IconFiles.Bmp(WindowIconSize)),
        ("linux/crease.png", () => IconFiles.Png(256)),
        ("windows/crease.ico", () => IconFiles.Ico(16, 32, 48, 256)),
    ];

    /// <summary>The packaging folder that belongs with <paramref name="contentFolder"/>: its sibling.</summary>
    public static string FolderBeside(string contentFolder) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(contentFolder).TrimEnd(Path.DirectorySeparatorChar))!, Folder);

    public static void Generate(string packagingFolder)
    {
        foreach (var (path, bytes) in Files)
        {
            var file = Path.Combine(packagingFolder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes());
        }
    }
}
