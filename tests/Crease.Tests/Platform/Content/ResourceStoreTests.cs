/*
 * Runs a ResourceStore over a temp folder that each test fills with small hand-made files: JSON,
 * PNG headers, sprite settings and WAV clips. xUnit builds the class anew for each test case, so
 * no file or cached asset carries over from one case to the next. The tests write their files
 * first and then load by name without extension. They check either the loaded values or that the
 * ContentException points at the file that caused it.
 */
using System.Text.Json;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Content;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ResourceStore store;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already has its path here.
    /// </summary>
    public ResourceStoreTests() => store = new ResourceStore(folder.Path);

    /// <summary>
    /// Builds the 8-byte PNG signature and the start of the IHDR chunk: its length 13, its type,
    /// then width at byte 16 and height at byte 20, big-endian as the format demands. There is no
    /// pixel data, so the result suits only tests that look at size and settings.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void JsonAssetsLoadByNameAndFailuresNameTheFile()
    {
        File.WriteAllText(folder.File("Good.json"), "{\"a\":[1,2]}");
        // The array is cut off, so this file is found but fails in the parser, a different path
        // from the missing file.
        File.WriteAllText(folder.File("Bad.json"), "{\"a\":[1,");

        Assert.Equal(new[] { 1, 2 }, store.LoadJson<Dictionary<string, int[]>>("Good")["a"]);
        var missing = Assert.Throws<ContentException>(() => store.LoadJson<object>("Missing"));
        Assert.Equal(folder.File("Missing.json"), missing.File);
        Assert.Contains("not found", missing.Message);
        var bad = Assert.Throws<ContentException>(() => store.LoadJson<Dictionary<string, int[]>>("Bad"));
        Assert.Contains("Bad.json", bad.Message);
        // Accepts JsonException or any type derived from it, and shows the parser's own error is
        // kept as the cause.
        Assert.IsAssignableFrom<JsonException>(bad.InnerException);
    }

    [Fact]
    public void SpritesCarryPivotAndPixelsPerUnitAndFoldersLoadInOrdinalOrder()
    {
        Directory.CreateDirectory(folder.File("PaperFoldbg"));
        foreach (var name in new[] { "b", "B", "a10", "a2" })
        {
            File.WriteAllBytes(folder.File($"PaperFoldbg/{name}.png"), Png(4, 8));
        }

        // Only a2 gets a sidecar. The list below still has four names, so a sidecar must not be
        // taken for a sprite.
        File.WriteAllText(folder.File("PaperFoldbg/a2.sprite.json"), "{\"pivotX\":0,\"pivotY\":1,\"pixelsPerUnit\":120}");

        var all = store.LoadAllSprites("PaperFoldbg");

        // Ordinal order goes by character code: 'B' (66) comes before 'a' (97), and "a10" before
        // "a2" because '1' is less than '2'. A culture-aware or numeric sort would break this.
        Assert.Equal(new[] { "PaperFoldbg/B", "PaperFoldbg/a10", "PaperFoldbg/a2", "PaperFoldbg/b" }, all.Select(s => s.Name));
        var a2 = all[2];
        Assert.Equal(new System.Numerics.Vector2(0, 1), a2.Pivot);
        Assert.Equal(120, a2.PixelsPerUnit);
        Assert.Equal((4, 8), (a2.Texture.Width, a2.Texture.Height));
        // The same instance comes back by name, so loading a folder and loading a single sprite
        // must share one cache.
        Assert.Same(a2, store.LoadSprite("PaperFoldbg/a2"));
    }

    /// <summary>
    /// A constant because attribute arguments must be known at compile time.
    /// </summary>
    private const string Manifest = "{\"sprites\":[{\"name\":\"ui/tip\",\"pivot\":[0.25,1],\"pixelsPerUnit\":120,\"size\":[4,8]}]}";

    /// <summary>
    /// In order: the manifest's values apply; a sidecar beats the manifest; a sprite the manifest
    /// doesn't list gets a centred pivot and 100 pixels per unit; a pivot with one number is an
    /// error; so is a manifest cut off midway.
    /// </summary>
    [Theory]
    [InlineData(Manifest, null, "0.25 1 120")]
    [InlineData(Manifest, "{\"pivotX\":0,\"pivotY\":0,\"pixelsPerUnit\":50}", "0 0 50")]
    [InlineData("{\"sprites\":[{\"name\":\"ui/other\",\"pivot\":[0,0],\"pixelsPerUnit\":120,\"size\":[4,8]}]}", null, "0.5 0.5 100")]
    [InlineData("{\"sprites\":[{\"name\":\"ui/tip\",\"pivot\":[0.25],\"pixelsPerUnit\":120,\"size\":[4,8]}]}", null, "error")]
    [InlineData("{\"sprites\":[", null, "error")]
    public void SpritesOfAFolderTakeTheirSettingsFromItsManifestUnlessASidecarSaysOtherwise(string manifest, string? sidecar, string expected)
    {
        Directory.CreateDirectory(folder.File("ui"));
        File.WriteAllBytes(folder.File("ui/tip.png"), Png(4, 8));
        File.WriteAllText(folder.File("ui/manifest.json"), manifest);
        if (sidecar is not null)
        {
            File.WriteAllText(folder.File("ui/tip.sprite.json"), sidecar);
        }

        if (expected == "error")
        {
            var error = Assert.Throws<ContentException>(() => store.LoadSprite("ui/tip"));
            // The error blames the manifest, not the sprite that was asked for, since the manifest
            // is the file to mend.
            Assert.Equal(folder.File("ui/manifest.json"), error.File);
            Assert.Contains("manifest.json", error.Message);
            return;
        }

        var sprite = store.LoadSprite("ui/tip");
        // Invariant formatting keeps the decimal point in "0.25" on machines whose culture writes
        // a comma.
        Assert.Equal(expected, FormattableString.Invariant($"{sprite.Pivot.X} {sprite.Pivot.Y} {sprite.PixelsPerUnit}"));
        Assert.Same(store.LoadSpriteManifest("ui"), store.LoadSpriteManifest("ui"));
    }

    [Fact]
    public void BrokenSpritesAndClipsNameTheirFile()
    {
        // The text is long enough to hold a PNG signature but has the wrong bytes, while the clip
        // ends right after its four-byte tag.
        File.WriteAllText(folder.File("fake.png"), "not an image at all, clearly");
        File.WriteAllText(folder.File("fake.wav"), "RIFF");
        Assert.Contains("fake.png", Assert.Throws<ContentException>(() => store.LoadSprite("fake")).Message);
        Assert.Contains("fake.wav", Assert.Throws<ContentException>(() => store.LoadAudioClip("fake")).Message);
        // A folder that doesn't exist is an error, not an empty list.
        Assert.Contains("none", Assert.Throws<ContentException>(() => store.LoadAllSprites("none")).Message);
    }

    [Fact]
    public void WavLengthComesFromItsHeader()
    {
        const int rate = 8000;
        var samples = new byte[rate]; // half a second of 16-bit mono
        using (var writer = new BinaryWriter(File.Create(folder.File("click.wav"))))
        {
            // The u8 literals write bare bytes; writing a string would put a length prefix before
            // the tag and spoil the header.
            writer.Write("RIFF"u8);
            // The RIFF size counts what follows it: 4 for "WAVE", 24 for the format chunk and 8
            // for the data chunk's header make 36, plus the samples.
            writer.Write(36 + samples.Length);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(rate);
            writer.Write(rate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(samples.Length);
            writer.Write(samples);
        }

        Assert.Equal(0.5f, store.LoadAudioClip("click").Length, 3);
    }

    // 8000 bytes a second: each case's samples are 4000 bytes, half a second, unless the header says
    // otherwise. A size of -8, which once spun the reader, is a run test with a time limit.
    [Theory]
    [InlineData(16, 0, 4000, 0.5f, null)]
    [InlineData(16, 3, 4000, 0.5f, null)] // an odd chunk before the data, padded to even
    [InlineData(16, 0, 100_000, 0.5f, null)] // a cut-short data chunk plays what it has
    [InlineData(0x7FFFFFF0, 0, 4000, 0f, "the chunk 'fmt ' at byte 12 declares 2147483632 bytes, past the end")]
    [InlineData(16, -1, 4000, 0f, "the chunk 'LIST' at byte 36 declares 4294967295 bytes")]
    public void WavChunkSizesAreCheckedAgainstTheFile(int formatSize, int listSize, int dataSize, float seconds, string? refusal)
    {
        using (var writer = new BinaryWriter(File.Create(folder.File("clip.wav"))))
        {
            // The letters xxxx fill the RIFF size field, and the accepted cases load all the same,
            // so the loader must not depend on that field.
            writer.Write("RIFFxxxxWAVEfmt "u8);
            // Only the declared size varies; 16 bytes of format always follow. The chunk starts at
            // byte 12, after "RIFF", the size and "WAVE", and the next one at 12 + 8 + 16 = 36,
            // the offsets the refusals quote.
            writer.Write(formatSize);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(4000);
            writer.Write(8000);
            writer.Write((short)2);
            writer.Write((short)16);
            if (listSize != 0)
            {
                writer.Write("LIST"u8);
                writer.Write(listSize);
                // A size of 3 gets 4 bytes, because chunks start on even offsets. A size of -1
                // gets 2 bytes and reads as 4294967295 when taken as unsigned.
                writer.Write(new byte[listSize > 0 ? listSize + (listSize & 1) : 2]);
            }

            writer.Write("data"u8);
            writer.Write(dataSize);
            // Always 4000 bytes, whatever was declared, so the case that claims 100,000 must take
            // its length from the bytes present: 4000 / 8000 = 0.5 seconds.
            writer.Write(new byte[4000]);
        }

        if (refusal is null)
        {
            Assert.Equal(seconds, store.LoadAudioClip("clip").Length, 3);
        }
        else
        {
            var error = Assert.Throws<ContentException>(() => store.LoadAudioClip("clip"));
            Assert.Contains(folder.File("clip.wav"), error.Message);
            Assert.Contains(refusal, error.Message);
        }
    }

    public void Dispose() => folder.Dispose();
}
