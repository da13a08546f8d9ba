using System.Buffers.Binary;

namespace Crease.Platform.Content;

/// <summary>
/// A PNG's size from its header, refused before any pixel is decoded when it is not a positive
/// size within <see cref="ContentLimits.MaxImageSide"/> on each side.
/// </summary>
public static class PngHeader
{
    /// <summary>The signature and the IHDR chunk up to its height.</summary>
    private const int Length = 24;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool HasSignature(ReadOnlySpan<byte> file) => file.Length >= Signature.Length && file[..Signature.Length].SequenceEqual(Signature);

    /// <summary>Reads the size from the first <see cref="Length"/> bytes of the file at <paramref name="path"/>.</summary>
    public static (int Width, int Height) Read(string path)
    {
        Span<byte> header = stackalloc byte[Length];
        try
        {
            using var file = ContentFile.Open(path);
            if (file.ReadAtLeast(header, Length, throwOnEndOfStream: false) < Length)
            {
                throw new ContentException(path, "not a PNG image (too short)");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, e is FileNotFoundException or DirectoryNotFoundException ? "not found" : e.Message, e);
        }

        if (!HasSignature(header))
        {
            throw new ContentException(path, "not a PNG image");
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
        return ContentLimits.ImageRefusal(width, height) is { } reason ? throw new ContentException(path, reason) : (width, height);
    }
}
