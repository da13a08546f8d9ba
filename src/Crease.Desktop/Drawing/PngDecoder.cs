using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using Crease.Platform.Content;

namespace Crease.Desktop.Drawing;

/// <summary>
/// A fast path for the PNGs the game ships: 8 bits per channel, RGB or RGBA, not interlaced.
/// The runtime's native zlib inflates the data and the row loops are compiled optimised from their
/// first run, so the full-screen art decoded at start-up does not wait for the JIT to tier up.
/// Pixels come out premultiplied, a large picture at the size it is shown at (<see cref="ShownSize"/>),
/// shrunk row by row as it is read. Any other form is declined (null) and left to the general decoder.
/// </summary>
public static class PngDecoder
{
    private const byte Rgb = 2;
    private const byte Rgba = 6;

    /// <param name="viewHeight">The height of the view the picture is drawn in; the default keeps it whole.</param>
    /// <exception cref="InvalidDataException">
    /// The file is a PNG larger than <see cref="ContentLimits.MaxImageSide"/> on a side, or of the handled form but damaged.
    /// </exception>
    public static DecodedImage? TryDecode(byte[] file, int viewHeight = int.MaxValue)
    {
        if (!PngHeader.HasSignature(file))
        {
            return null;
        }

        var width = 0;
        var height = 0;
        var channels = 0;
        using var packed = new MemoryStream();
        var at = 8; // past the signature
        while (at + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = file.AsSpan(at + 4, 4);
            var data = at + 8;
            if (length < 0 || data + (long)length > file.Length)
            {
                throw new InvalidDataException("a chunk runs past the end of the file");
            }

            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13)
                {
                    return null;
                }

                width = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(data));
                height = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(data + 4));
                if (ContentLimits.ImageRefusal(width, height) is { } refusal)
                {
                    // Refused here, before the general decoder would allocate the whole picture.
                    throw new InvalidDataException(refusal);
                }

                if (!TryReadForm(file.AsSpan(data + 8, 5), out channels))
                {
                    return null;
                }
            }
            else if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("PLTE"u8))
            {
                // A colour key or palette: the general decoder's business.
                return null;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                packed.Write(file, data, length);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            at = data + length + 4; // data and its CRC
        }

        if (channels == 0)
        {
            return null;
        }

        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        var (shownWidth, shownHeight) = ShownSize.Of(width, height, viewHeight);
        if ((shownWidth, shownHeight) == (width, height))
        {
            return new DecodedImage(width, height, Unfilter(zlib, width, height, channels, null));
        }

        var shrink = new AreaResampler(width, height, shownWidth, shownHeight);
        Unfilter(zlib, width, height, channels, shrink);
        return new DecodedImage(shownWidth, shownHeight, shrink.Pixels);
    }

    // The bit depth, colour type, compression, filter and interlace bytes of the header.
    private static bool TryReadForm(ReadOnlySpan<byte> form, out int channels)
    {
        var (depth, colour, compression, filter, interlace) = (form[0], form[1], form[2], form[3], form[4]);
        channels = colour switch { Rgb => 3, Rgba => 4, _ => 0 };
        var handled = depth == 8 && channels > 0 && compression == 0 && filter == 0 && interlace == 0;
        if (!handled)
        {
            channels = 0;
        }

        return handled;
    }

    // Run once per picture at start-up: compiled optimised at once rather than tiered up mid-picture.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    // Fills and returns the whole picture, or hands each premultiplied row to `shrink` instead and
    // returns one row's buffer.
    private static byte[] Unfilter(Stream inflated, int width, int height, int channels, AreaResampler? shrink)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[shrink is null ? width * height * 4 : width * 4];
        for (var y = 0; y < height; y++)
        {
            var filter = inflated.ReadByte();
            if (filter < 0)
            {
                throw new InvalidDataException("the image data ends early");
            }

            inflated.ReadExactly(current);
            Reconstruct(filter, current, previous, channels);
            if (shrink is null)
            {
                CopyPremultiplied(current, rgba.AsSpan(y * width * 4, width * 4), channels);
            }
            else
            {
                CopyPremultiplied(current, rgba, channels);
                shrink.AddRow(rgba);
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Reconstruct(int filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        above = above[..row.Length];
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }

                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                break;
            case 3:
                for (var i = 0; i < step; i++)
                {
                    row[i] += (byte)(above[i] >> 1);
                }

                for (var i = step; i < row.Length; i++)
                {
                    row[i] += (byte)((row[i - step] + above[i]) >> 1);
                }

                break;
            case 4:
                for (var i = 0; i < step; i++)
                {
                    row[i] += above[i];
                }

                for (var i = step; i < row.Length; i++)
                {
                    row[i] += Paeth(row[i - step], above[i], above[i - step]);
                }

                break;
            default:
                throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    // Without branches: the choice is unpredictable from byte to byte.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Paeth(int left, int up, int upperLeft)
    {
        var toLeft = Abs(up - upperLeft);
        var toUp = Abs(left - upperLeft);
        var toUpperLeft = Abs(left + up - 2 * upperLeft);
        var notLeft = ((toUp - toLeft) | (toUpperLeft - toLeft)) >> 31;
        var upOrUpperLeft = toUp <= toUpperLeft ? up : upperLeft;
        return (byte)((left & ~notLeft) | (upOrUpperLeft & notLeft));
    }

    private static int Abs(int value)
    {
        var sign = value >> 31;
        return (value ^ sign) - sign;
    }

    // Run once per picture at start-up: compiled optimised at once rather than tiered up mid-picture.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CopyPremultiplied(ReadOnlySpan<byte> row, Span<byte> rgba, int channels)
    {
        for (int from = 0, to = 0; to < rgba.Length; from += channels, to += 4)
        {
            var alpha = channels == 4 ? row[from + 3] : (byte)255;
            if (alpha == 255)
            {
                rgba[to] = row[from];
                rgba[to + 1] = row[from + 1];
                rgba[to + 2] = row[from + 2];
                rgba[to + 3] = 255;
                continue;
            }

            rgba[to] = (byte)((row[from] * alpha + 127) / 255);
            rgba[to + 1] = (byte)((row[from + 1] * alpha + 127) / 255);
            rgba[to + 2] = (byte)((row[from + 2] * alpha + 127) / 255);
            rgba[to + 3] = alpha;
        }
    }
}
