/*
 * Feeds hand-built dumps to the decoder, so neither an X server nor xwd is needed. Dump lays out
 * 25 big-endian header fields, a window name, a colour table and then the rows of pixels. One test
 * reads back each pixel for both byte orders and both widths; the other cuts off the last byte.
 */
using System.Buffers.Binary;

namespace Crease.Tests.Desktop.Window;

/// <summary>Window dumps are read pixel for pixel, whatever byte order and pixel width the server wrote.</summary>
public sealed class WindowCaptureTests
{
    [Theory]
    [InlineData(0, 32)]
    [InlineData(1, 32)]
    [InlineData(0, 24)]
    [InlineData(1, 24)]
    public void PixelsAreReadInTheServersByteOrderAndWidth(int byteOrder, int bitsPerPixel)
    {
        // Two rows of two pixels, each row padded with four spare bytes as servers pad lines.
        uint[] pixels = [0xFF0000, 0x00FF00, 0x0000FF, 0x102030];
        var bytesPerPixel = bitsPerPixel / 8;
        // This is 12 bytes at 32 bits a pixel and 10 at 24, so a decoder that derived the row
        // length from the width alone would misread the second row.
        var bytesPerLine = 2 * bytesPerPixel + 4;
        var frame = WindowCapture.Decode(Dump(2, 2, byteOrder, bitsPerPixel, bytesPerLine, pixels));

        Assert.Equal((2, 2), (frame.Width, frame.Height));
        Assert.Equal((255, 0, 0), ToInts(frame.Pixel(0, 0)));
        Assert.Equal((0, 255, 0), ToInts(frame.Pixel(1, 0)));
        Assert.Equal((0, 0, 255), ToInts(frame.Pixel(0, 1)));
        Assert.Equal((0x10, 0x20, 0x30), ToInts(frame.Pixel(1, 1)));
    }

    [Fact]
    public void ACutShortDumpFailsWithAMessageRatherThanReadingPastTheEnd()
    {
        var dump = Dump(2, 2, 0, 32, 8, [1, 2, 3, 4]);
        var error = Assert.ThrowsAny<Exception>(() => WindowCapture.Decode(dump.AsSpan(0, dump.Length - 1)));
        // The assertion above accepts any exception, so the message is what tells the length check
        // from an out-of-range slice.
        Assert.Contains("cut short", error.Message);
    }

    private static (int, int, int) ToInts((byte R, byte G, byte B) p) => (p.R, p.G, p.B);

    private static byte[] Dump(int width, int height, int byteOrder, int bitsPerPixel, int bytesPerLine, uint[] pixels)
    {
        // The two-byte name makes the header 102 bytes and the two colour entries add 24, so
        // pixels start at 126; the decoder skips the bytes between, which stay zero.
        const string name = "w\0";
        const int colours = 2;
        var headerSize = 100 + name.Length;
        var dump = new byte[headerSize + colours * 12 + bytesPerLine * height];
        uint[] header =
        [
            (uint)headerSize, 7, 2, 24, (uint)width, (uint)height, 0, (uint)byteOrder, 32, (uint)byteOrder, 32,
            (uint)bitsPerPixel, (uint)bytesPerLine, 4, 0xFF0000, 0xFF00, 0xFF, 8, colours, colours,
            (uint)width, (uint)height, 0, 0, 0,
        ];
        for (var i = 0; i < header.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(dump.AsSpan(i * 4), header[i]);
        }

        var bytesPerPixel = bitsPerPixel / 8;
        var start = headerSize + colours * 12;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var value = pixels[y * width + x];
                for (var b = 0; b < bytesPerPixel; b++)
                {
                    // For 0x102030 at 24 bits, order 0 writes 30 20 10 and order 1 writes 10 20
                    // 30; at 32 bits a zero byte takes the most significant place.
                    var shift = 8 * (byteOrder == 0 ? b : bytesPerPixel - 1 - b);
                    dump[start + y * bytesPerLine + x * bytesPerPixel + b] = (byte)(value >> shift);
                }
            }
        }

        return dump;
    }
}
