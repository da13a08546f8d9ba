/*
 * Checks the fast PNG decoder against the general one from StbImageSharp, and the errors
 * DecodedImage.Read gives for pictures it cannot use. PngDecoder.TryDecode returns null for a form
 * it leaves to the general decoder, so the tests tell "not handled" from "decoded wrongly". Bad
 * input is made by patching bytes of a small written PNG or of a shipped one, at offsets fixed by
 * the PNG layout.
 */
using System.Buffers.Binary;
using Crease.Desktop.Drawing;
using Crease.Platform.Content;
using Crease.Platform.Rendering;
using Crease.Tests.Support;
using StbImageSharp;

namespace Crease.Tests.Desktop.Drawing;

public sealed class PngDecoderTests
{
    // The shipped pictures use all five row filters, RGB and RGBA: every one must come out as the
    // general decoder gives it, premultiplied the same way.
    [Fact]
    public void EveryShippedPictureDecodesExactlyAsTheGeneralDecoderDoes()
    {
        var files = Directory.GetFiles(ResourceStore.DefaultRoot, "*.png", SearchOption.AllDirectories);
        // Without this an empty content folder would let the loop pass with nothing compared.
        Assert.NotEmpty(files);
        foreach (var path in files)
        {
            var bytes = File.ReadAllBytes(path);
            var fast = PngDecoder.TryDecode(bytes);
            Assert.True(fast is not null, path + " was left to the general decoder");
            var general = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((general.Width, general.Height), (fast.Width, fast.Height));
            // The general decoder gives straight alpha and the fast one premultiplied, so the
            // former is converted before the bytes are compared.
            Assert.True(DecodedImage.Premultiply(general.Data).AsSpan().SequenceEqual(fast.Rgba), path + " decodes to other pixels");
        }
    }

    [Theory]
    [InlineData(16, 6, 0)] // 16 bits per channel
    [InlineData(8, 3, 0)] // palette
    [InlineData(8, 0, 0)] // grey
    [InlineData(8, 6, 1)] // interlaced
    public void OtherFormsAreLeftToTheGeneralDecoder(byte depth, byte colour, byte interlace)
    {
        using var folder = new TempFolder();
        var path = folder.File("small.png");
        // Sixteen bytes are the RGBA pixels of a 2 × 2 picture; only the header is altered
        // afterwards.
        PngFile.Write(path, 2, 2, new byte[16]);
        var bytes = File.ReadAllBytes(path);
        // IHDR's data starts after the signature, the chunk length and the type.
        (bytes[24], bytes[25], bytes[28]) = (depth, colour, interlace);
        Assert.Null(PngDecoder.TryDecode(bytes));
    }

    [Fact]
    public void ADamagedPictureIsAContentErrorNamingTheFile()
    {
        using var folder = new TempFolder();
        var whole = File.ReadAllBytes(Path.Combine(ResourceStore.DefaultRoot, "ui", "splash.png"));
        var idat = IndexOfChunk(whole, "IDAT"u8);
        var cut = folder.File("cut.png");
        // Adding 8 skips the chunk's length and type, and half the length follows. With the chunk
        // at 33 and a length of 1000, the file would be cut after 541 bytes, in the middle of the
        // compressed data.
        File.WriteAllBytes(cut, whole[..(idat + 8 + BinaryPrimitives.ReadInt32BigEndian(whole.AsSpan(idat)) / 2)]);
        var scrambled = folder.File("scrambled.png");
        var copy = (byte[])whole.Clone();
        // Ten bytes in is past the chunk's length and type (8) and the two-byte zlib header, so
        // the damage falls in the compressed stream itself.
        copy.AsSpan(idat + 10, 64).Fill(0xFF);
        File.WriteAllBytes(scrambled, copy);

        foreach (var path in new[] { cut, scrambled })
        {
            var error = Assert.Throws<ContentException>(() => DecodedImage.Read(path));
            Assert.Contains(path, error.Message);
        }
    }

    // The fast form and a palette picture, left to the general decoder: both refused from the header.
    [Theory]
    [InlineData(6, 16_000, 16_000)]
    [InlineData(6, 4097, 1)]
    [InlineData(3, 16_000, 16_000)]
    [InlineData(6, 0, 2)]
    public void A_picture_beyond_the_size_limit_is_refused_before_its_pixels_are_allocated(byte colour, int width, int height)
    {
        using var folder = new TempFolder();
        var path = folder.File("huge.png");
        PngFile.Write(path, 2, 2, new byte[16]);
        var bytes = File.ReadAllBytes(path);
        // Width is at byte 16 and height at byte 20, big-endian, with the colour type at 25. The
        // pixel data stays that of a 2 × 2 picture.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[25] = colour;
        File.WriteAllBytes(path, bytes);

        // The counter covers the current thread only, which is the one that calls Read.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<ContentException>(() => DecodedImage.Read(path));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(path, error.Message);
        Assert.Contains($"{width} × {height}", error.Message);
        // At 16,000 × 16,000 the RGBA pixels alone would take 1,024,000,000 bytes, so staying
        // under 1 MiB shows the refusal came first.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// Gives the position of the chunk's length field, which stands four bytes before its type. The
    /// first match counts, and a missing type gives -5, which makes the caller's slice throw.
    /// </summary>
    private static int IndexOfChunk(byte[] png, ReadOnlySpan<byte> type) => png.AsSpan().IndexOf(type) - 4;
}
