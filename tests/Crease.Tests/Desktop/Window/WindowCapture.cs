/*
 * Runs xwd on a window, collects its standard output in memory and decodes the bytes into an RGBA
 * frame. Take handles the process and its failures, while Decode works on bytes alone and can be
 * tested without a display. Decode reads the header first, since it says where the pixels start,
 * how long a row is and which bits hold each colour.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// What the X server shows in a window, read with xwd (a dump of the window's pixels, as a
/// screen grabber takes them) and turned into a frame. Only true-colour dumps of 24 or 32 bits
/// a pixel are read: that is what Xvfb's 24-bit screen gives.
/// </summary>
internal static class WindowCapture
{
    private const int HeaderFields = 25;
    private const int ColourEntrySize = 12;

    public static Frame Take(string window)
    {
        var info = new ProcessStartInfo("xwd") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-id", window, "-silent" })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = TestDisplay.Name;
        using var process = Process.Start(info)!;
        using var dump = new MemoryStream();
        // Standard error is read in the background while standard output is drained; reading them
        // in turn could leave xwd blocked on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.BaseStream.CopyTo(dump);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)), "xwd did not finish");
        Assert.True(process.ExitCode == 0, $"xwd failed: {errors.Result}");
        return Decode(dump.ToArray());
    }

    public static Frame Decode(ReadOnlySpan<byte> dump)
    {
        Assert.True(dump.Length >= HeaderFields * 4, "the window dump is shorter than its header");
        Span<uint> header = stackalloc uint[HeaderFields];
        for (var i = 0; i < HeaderFields; i++)
        {
            header[i] = BinaryPrimitives.ReadUInt32BigEndian(dump[(i * 4)..]);
        }

        var (headerSize, format, width, height) = ((int)header[0], header[2], (int)header[4], (int)header[5]);
        var (lsbFirst, bitsPerPixel, bytesPerLine) = (header[7] == 0, (int)header[11], (int)header[12]);
        var (redMask, greenMask, blueMask, colours) = (header[14], header[15], header[16], (int)header[19]);
        Assert.True(format == 2 && header[13] is 4 or 5 && bitsPerPixel is 24 or 32, $"window dump of format {format}, visual class {header[13]}, {bitsPerPixel} bits a pixel cannot be read");

        // The header's stated size includes the window name after the fixed fields, so pixels are
        // located from it and not from 100 bytes; the colour table lies between.
        var pixels = headerSize + colours * ColourEntrySize;
        Assert.True(dump.Length >= pixels + bytesPerLine * height, "the window dump is cut short");
        var bytesPerPixel = bitsPerPixel / 8;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = dump.Slice(pixels + y * bytesPerLine + x * bytesPerPixel, bytesPerPixel);
                uint value = 0;
                for (var b = 0; b < bytesPerPixel; b++)
                {
                    // Both byte orders build the same number: bytes 30 20 10 read least
                    // significant first, or 10 20 30 read most significant first, give 0x102030.
                    value |= (uint)at[lsbFirst ? b : bytesPerPixel - 1 - b] << (8 * b);
                }

                var i = (y * width + x) * 4;
                rgba[i] = Channel(value, redMask);
                rgba[i + 1] = Channel(value, greenMask);
                rgba[i + 2] = Channel(value, blueMask);
                rgba[i + 3] = 255;
            }
        }

        return new Frame(width, height, rgba);
    }

    private static byte Channel(uint value, uint mask)
    {
        // Moves the masked bits to the bottom and scales them to 0–255: value 0x102030 with mask
        // 0xFF00 shifts by 8 and gives 0x20. The mask must be non-zero and its bits contiguous.
        var shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        var top = mask >> shift;
        return (byte)(((value & mask) >> shift) * 255 / top);
    }
}
