namespace Crease.Desktop.Window;

/// <summary>The screenshot file could not be written.</summary>
public sealed class ScreenshotException(string path, Exception inner) : Exception($"cannot write screenshot {path}: {inner.Message}", inner)
{
    public string Path { get; } = path;
}
