namespace Crease.Game.Ui;

/// <summary>A file path cut to fit a line of a note: leading folders give way, whole, to "…".</summary>
public static class ShortPath
{
    public const string Ellipsis = "…";

    /// <summary>
    /// <paramref name="path"/> when it has at most <paramref name="maxLength"/> characters; else
    /// "…" and as many of its last folders as fit with the file name; else "…" and the name's end.
    /// </summary>
    public static string Of(string path, int maxLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(maxLength, Ellipsis.Length);
        if (path.Length <= maxLength)
        {
            return path;
        }

        var room = maxLength - Ellipsis.Length;
        for (var i = 0; i < path.Length; i++)
        {
            if (IsSeparator(path[i]) && path.Length - i <= room)
            {
                return Ellipsis + path[i..];
            }
        }

        return Ellipsis + path[^room..];
    }

    private static bool IsSeparator(char c) => c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar;
}
