/*
 * Reads a font's bytes directly, so glyph coverage can be checked without the game's own font
 * code. Read finds the cmap table through the font's table directory, picks the best Unicode
 * subtable and hands its position to the reader for that format. Positions are absolute indexes
 * into the array, and numbers are big-endian. A font without a usable map raises
 * InvalidDataException, and a position outside the array makes the span slice throw.
 */
using System.Buffers.Binary;

namespace Crease.Tests.Desktop.Interface;

/// <summary>
/// The characters a TrueType font maps to a glyph, read from its Unicode character map
/// (format 12 when present, else format 4).
/// </summary>
public static class TrueTypeCmap
{
    public static HashSet<int> Read(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var count = U16(font, cmap + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Subtable offsets count from the start of the cmap table, whereas those in the table
            // directory count from the start of the font.
            var subtable = cmap + (int)U32(font, record + 4);
            var format = U16(font, subtable);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 outranks format 4 because it can hold characters above U+FFFF. The strict
            // comparison below keeps the first of equally ranked subtables, and rank 0 is not
            // chosen.
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
            {
                best = subtable;
                bestRank = rank;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("no Unicode character map of format 4 or 12");
        }

        return bestRank == 2 ? ReadFormat12(font, best) : ReadFormat4(font, best);
    }

    private static int FindTable(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header; its records are 16 bytes long, with the
            // table's offset at byte 8.
            var record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException($"no '{tag}' table");
    }

    private static HashSet<int> ReadFormat4(byte[] font, int table)
    {
        var mapped = new HashSet<int>();
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(font, starts + s * 2);
            var end = U16(font, ends + s * 2);
            var delta = U16(font, deltas + s * 2);
            var rangeAt = rangeOffsets + s * 2;
            var range = U16(font, rangeAt);
            // 0xFFFF is the end marker of the segment list, not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // Deltas wrap at 16 bits: a delta of -29 is stored as 65507, and for character
                    // 32 the sum 65539 is masked to glyph 3.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the array, which is why
                    // rangeAt is part of the sum. A raw value of 0 means no glyph, so the delta
                    // must not be added to it.
                    var raw = U16(font, rangeAt + range + (c - start) * 2);
                    glyph = raw == 0 ? 0 : (raw + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }

        return mapped;
    }

    private static HashSet<int> ReadFormat12(byte[] font, int table)
    {
        var mapped = new HashSet<int>();
        var groups = (int)U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var glyph = (int)U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyph 0 is the missing-glyph shape. A group starting at glyph 0 therefore loses
                // its first character and keeps the rest.
                if (glyph + (c - start) != 0)
                {
                    mapped.Add(c);
                }
            }
        }

        return mapped;
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at, 2));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at, 4));
}
