using System.Buffers.Binary;
using Crease.Platform.Content;

namespace Crease.Desktop.Interface;

/// <summary>
/// Checks that a file is a whole TrueType font before the rasteriser sees it: the rasteriser
/// reads fonts through raw pointers and takes the process down on a file that is not one.
/// </summary>
internal static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <exception cref="ContentException">The file is no single TrueType font or its tables run past its end.</exception>
    public static void Validate(byte[] data, string file)
    {
        if (data.Length < 12)
        {
            throw new ContentException(file, "is too short to be a font");
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version == 0x74746366)
        {
            throw new ContentException(file, "is a font collection (.ttc); bundle a single .ttf face");
        }

        if (version is not (0x00010000 or 0x74727565))
        {
            throw new ContentException(file, "is not a TrueType font");
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        if (12 + tables * 16 > data.Length)
        {
            throw new ContentException(file, "its table directory runs past the end of the file");
        }

        var found = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = data.AsSpan(12 + i * 16, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
            {
                throw new ContentException(file, $"table {System.Text.Encoding.ASCII.GetString(record[..4])} runs past the end of the file");
            }

            if (Array.IndexOf(Required, System.Text.Encoding.ASCII.GetString(record[..4])) >= 0)
            {
                found++;
            }
        }

        if (found < Required.Length)
        {
            throw new ContentException(file, "lacks a table every TrueType font needs (" + string.Join(", ", Required) + ")");
        }
    }
}
