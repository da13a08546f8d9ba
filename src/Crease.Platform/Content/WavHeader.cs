using System.Buffers.Binary;

namespace Crease.Platform.Content;

/// <summary>
/// The play length of a WAV file, from its RIFF chunks. Every declared chunk size is checked
/// against the file before it is stepped over, so each step moves forward and stays inside it.
/// </summary>
internal static class WavHeader
{
    public static float Length(string path, byte[] bytes)
    {
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || bytes[8] != 'W')
        {
            throw new ContentException(path, "not a WAV file");
        }

        int byteRate = 0;
        long dataLength = -1;
        for (long at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.AsSpan((int)at, 4);
            // Chunk sizes are unsigned: "-8" is four gigabytes, not a step back.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)at + 4));
            var body = at + 8;
            if (id.SequenceEqual("data"u8))
            {
                // A cut-short last chunk still plays what it has.
                dataLength = Math.Min(size, bytes.Length - body);
                break;
            }

            if (body + size > bytes.Length)
            {
                throw new ContentException(path, $"the chunk '{Printable(id)}' at byte {at} declares {size} bytes, past the end of the file");
            }

            if (id.SequenceEqual("fmt "u8) && size >= 12)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan((int)body + 8));
            }

            at = body + size + (size & 1);
        }

        if (byteRate <= 0 || dataLength < 0)
        {
            throw new ContentException(path, "WAV file without a format or data chunk");
        }

        return dataLength / (float)byteRate;
    }

    private static string Printable(ReadOnlySpan<byte> id)
    {
        Span<char> text = stackalloc char[id.Length];
        for (var i = 0; i < id.Length; i++)
        {
            text[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        }

        return new string(text);
    }
}
