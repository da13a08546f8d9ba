/*
 * Checks how FontChain lists and loads the faces in a content folder, and how it refuses bad ones.
 * Every test gets its own temporary content folder from the constructor, fills it with copies of
 * shipped faces or damaged bytes, and Dispose removes it. Refusals are checked through
 * ContentException, whose File must name the folder or face at fault.
 */
using Crease.Desktop.Interface;
using Crease.Platform.Content;

namespace Crease.Tests.Desktop.Interface;

public sealed class FontChainTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "crease-fonts-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creates the content folder but not the font folder inside it, which the missing-folder test
    /// relies on.
    /// </summary>
    public FontChainTests() => Directory.CreateDirectory(content);

    public void Dispose() => Directory.Delete(content, recursive: true);

    private string Fonts => Path.Combine(content, FontChain.FolderName);

    private static byte[] Shipped(int index) => File.ReadAllBytes(FontChain.Files(ResourceStore.DefaultRoot)[index]);

    [Fact]
    public void A_missing_or_empty_font_folder_names_itself()
    {
        Assert.Equal(Fonts, Assert.Throws<ContentException>(() => FontChain.Files(content)).File);
        Directory.CreateDirectory(Fonts);
        Assert.Equal(Fonts, Assert.Throws<ContentException>(() => FontChain.Load(content)).File);
    }

    [Fact]
    public void Faces_chain_in_ordinal_name_order()
    {
        Directory.CreateDirectory(Fonts);
        // The later name is written first, so creation order cannot pass for ordinal order, where
        // 'B' (0x42) precedes 'b' (0x62). The licence file must stay out of the list.
        File.WriteAllBytes(Path.Combine(Fonts, "b.ttf"), Shipped(1));
        File.WriteAllBytes(Path.Combine(Fonts, "B.ttf"), Shipped(0));
        File.WriteAllText(Path.Combine(Fonts, "LICENSE-b.txt"), "licence");

        Assert.Equal(["B.ttf", "b.ttf"], FontChain.Files(content).Select(Path.GetFileName));
        using var system = FontChain.Load(content);
        Assert.True(system.GetFont(20).MeasureString("关卡 12").X > 0f);
    }

    public enum Damage
    {
        NotAFont,
        Collection,
        Truncated,
    }

    [Theory]
    [InlineData(Damage.NotAFont, "is not a TrueType font")]
    [InlineData(Damage.Collection, "font collection")]
    [InlineData(Damage.Truncated, "past the end")]
    public void A_damaged_face_is_refused_before_the_rasteriser_reads_it(Damage damage, string reason)
    {
        Directory.CreateDirectory(Fonts);
        // Two of the three cases start from a real face: one has its first four bytes replaced by
        // the collection tag, the other keeps its first half, so its table directory points beyond
        // the data. The expected message fragment shows which check refused it.
        var face = Shipped(0);
        var bytes = damage switch
        {
            Damage.NotAFont => "not a font, only some text"u8.ToArray(),
            Damage.Collection => [.. "ttcf"u8, .. face.AsSpan(4)],
            _ => face[..(face.Length / 2)],
        };
        File.WriteAllBytes(Path.Combine(Fonts, "1-face.ttf"), bytes);

        var refused = Assert.Throws<ContentException>(() => FontChain.Load(content));

        Assert.EndsWith("1-face.ttf", refused.File);
        Assert.Contains(reason, refused.Message);
    }
}
