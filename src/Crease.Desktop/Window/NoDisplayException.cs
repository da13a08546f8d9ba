namespace Crease.Desktop.Window;

/// <summary>No window can be opened: no display is set, or the video system refused one.</summary>
public sealed class NoDisplayException(string reason, Exception? inner = null) : Exception(reason, inner)
{
    public const string Line = "no display: set DISPLAY, or run with --headless";
}
