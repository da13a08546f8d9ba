/*
 * Turns the icon drawing into the bytes of PNG, BMP and ICO files, returned as arrays without
 * touching the disk. Every route starts in Draw, which renders IconArt at the requested pixel
 * size, so each size is drawn afresh rather than resampled. Png encodes that bitmap, Ico wraps
 * several Png results behind a directory, and Bmp converts the pixels and writes its headers by
 * hand. The header fields are little-endian at fixed offsets, and those not written keep the zeros
 * of a new array.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Crease.LevelForge.Packaging;

/// <summary>The icon drawn into the files installers and windows take: PNG, a 32-bit BMP with alpha, and an ICO of PNG images.</summary>
internal static class IconFiles
{
    private const int BmpFileHeader = 14;
    private const int BmpInfoHeader = 108;

    public static byte[] Png(int size)
    {
        using var bitmap = Draw(size);
        // The pixmap is a view of the bitmap's memory, so the bitmap must outlive it. The using
        // declarations dispose in reverse order, which ensures that.
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed for the icon");
        return data.ToArray();
    }

    /// <summary>
    /// A BITMAPV4HEADER bitmap, bottom row first, blue-green-red-alpha with straight alpha and its
    /// masks stated, which SDL loads with its transparency (MonoGame's window icon is such a file).
    /// </summary>
    public static byte[] Bmp(int size)
    {
        using var bitmap = Draw(size);
        // Draw yields premultiplied red-green-blue-alpha pixels. Reading them into this bitmap
        // reorders the channels and divides the alpha back out, as the file's masks and straight
        // alpha require.
        using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using (var source = bitmap.PeekPixels())
        using (var target = straight.PeekPixels())
        {
            if (!source.ReadPixels(target))
            {
                throw new InvalidOperationException("cannot read the icon's pixels");
            }
        }

        var rows = straight.GetPixelSpan().ToArray();

        // At size 32 the pixels take 32 * 32 * 4 = 4096 bytes, so the file is 14 + 108 + 4096 =
        // 4218 bytes and the pixels start at 122. Rows of four-byte pixels already meet BMP's
        // four-byte row alignment, so no padding is added.
        var file = new byte[BmpFileHeader + BmpInfoHeader + rows.Length];
        var span = file.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], BmpFileHeader + BmpInfoHeader);
        var info = span[BmpFileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(info, BmpInfoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], size);
        // A positive height tells readers that the bottom row comes first, so it must agree with
        // the row copy at the end.
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], size);
        BinaryPrimitives.WriteInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(info[14..], 32);
        // BI_BITFIELDS, the image's size, 2835 pixels a metre (72 dpi), then the four masks and sRGB.
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3);
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], rows.Length);
        BinaryPrimitives.WriteInt32LittleEndian(info[24..], 2835);
        BinaryPrimitives.WriteInt32LittleEndian(info[28..], 2835);
        // Masks apply to each pixel read as a little-endian number, so the bytes blue, green, red,
        // alpha put red in the third byte, 0x00FF0000.
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000u);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00u);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FFu);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000u);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x73524742u);
        var pixels = span[(BmpFileHeader + BmpInfoHeader)..];
        for (var y = 0; y < size; y++)
        {
            // Flips the image: at size 32, source row 31 goes to the start of the pixel data and
            // row 0 to the end.
            rows.AsSpan((size - 1 - y) * size * 4, size * 4).CopyTo(pixels[(y * size * 4)..]);
        }

        return file;
    }

    /// <summary>An ICO holding one PNG image per size, largest last.</summary>
    public static byte[] Ico(params int[] sizes)
    {
        // Images keep the order of the arguments, since nothing here sorts them, so the caller
        // passes the largest last. Index i must refer to the same size in both arrays.
        var images = sizes.Select(Png).ToArray();
        const int header = 6, entry = 16;
        var file = new byte[header + entry * images.Length + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[4..], (short)images.Length);
        // Image data begins after the whole directory: with two sizes, at 6 + 2 * 16 = 38. Offsets
        // count from the start of the file, and each image follows the previous one directly.
        var offset = header + entry * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var at = span[(header + entry * i)..];
            // A width or height of 256 is written as 0.
            at[0] = (byte)(sizes[i] % 256);
            at[1] = (byte)(sizes[i] % 256);
            BinaryPrimitives.WriteInt16LittleEndian(at[4..], 1);
            BinaryPrimitives.WriteInt16LittleEndian(at[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(at[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(at[12..], offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }

        return file;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Clearing first keeps the area
    /// outside the rounded tile transparent, and the premultiplied format is what Skia draws into.
    /// </summary>
    private static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        IconArt.Draw(canvas, size);
        return bitmap;
    }
}
