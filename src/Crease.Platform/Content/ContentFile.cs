using System.Text;
using Crease.Platform.Storage;

namespace Crease.Platform.Content;

/// <summary>
/// Reads a content file whole once its size is known to be within a limit; every failure is a
/// <see cref="ContentException"/> naming the file.
/// </summary>
public static class ContentFile
{
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        try
        {
            using var file = Open(path);
            var length = file.Length;
            if (length > maxBytes)
            {
                throw new ContentException(path, $"is {length} bytes, more than the {maxBytes} allowed");
            }

            var bytes = new byte[length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, e is FileNotFoundException or DirectoryNotFoundException ? "not found" : e.Message, e);
        }
    }

    /// <summary>
    /// Opens a content file for reading. An empty file holds no content, and a pipe or a device
    /// in its place (which shows no size either) would stall the start: both are refused unopened.
    /// Throws IOException or UnauthorizedAccessException as opening does.
    /// </summary>
    public static FileStream Open(string path)
    {
        var target = LinkedFile.Of(path);
        if (target.Exists && target.Length == 0)
        {
            throw new ContentException(path, "is empty or not a regular file");
        }

        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    /// <summary>The file as text: UTF-8 unless a byte-order mark says otherwise, the mark left out.</summary>
    public static string ReadText(string path, long maxBytes = ContentLimits.MaxTextBytes)
    {
        var bytes = ReadBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
