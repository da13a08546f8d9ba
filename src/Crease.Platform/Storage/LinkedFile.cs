namespace Crease.Platform.Storage;

/// <summary>The file a path leads to, through any links.</summary>
public static class LinkedFile
{
    /// <summary>
    /// The file itself, or the final target when <paramref name="path"/> is a link (a link's own
    /// size is only its target's name). Pipes and devices show a size of 0, so a 0 here is either
    /// an empty file or one that must not be opened: opening a pipe waits for a writer.
    /// Throws IOException for a link that loops.
    /// </summary>
    public static FileInfo Of(string path)
    {
        // Resolving a path that is not there throws; only a link needs resolving.
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file : File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? file;
    }
}
