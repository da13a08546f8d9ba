namespace Crease.Platform.Content;

/// <summary>A content file is missing or cannot be read; the message names the file.</summary>
public sealed class ContentException(string file, string reason, Exception? inner = null)
    : Exception($"content file {file}: {reason}", inner)
{
    public string File { get; } = file;
}
