/*
 * Checks that the shipped faces together draw the text the game can show, that the chain is
 * ordered Latin first and Chinese last, and that licences ship with the faces. Coverage is a set
 * difference: DisplayedCharacters gives the needed code points and TrueTypeCmap gives what a face
 * maps. The literal cases test CSharpLiterals, on which that needed set depends.
 */
using System.Text;
using Crease.Desktop.Interface;
using Crease.Platform.Content;

namespace Crease.Tests.Desktop.Interface;

public sealed class GlyphCoverageTests
{
    private static string ShippedContent => ResourceStore.DefaultRoot;

    private static string Describe(IEnumerable<int> characters)
    {
        var text = new StringBuilder();
        foreach (var c in characters)
        {
            // Gives, for example, " U+5173 关"; the leading space lets callers append the result
            // straight to a word.
            text.Append($" U+{c:X4} {char.ConvertFromUtf32(c)}");
        }

        return text.ToString();
    }

    [Fact]
    public void Every_character_the_scene_can_show_is_in_the_font_chain()
    {
        var shown = DisplayedCharacters.Collect(DisplayedCharacters.RepositoryRoot());
        // A copy, because shown is examined again after the faces have been subtracted from
        // missing.
        var missing = new SortedSet<int>(shown);
        foreach (var face in FontChain.Files(ShippedContent))
        {
            missing.ExceptWith(TrueTypeCmap.Read(File.ReadAllBytes(face)));
        }

        Assert.True(missing.Count == 0, $"no bundled face draws{Describe(missing)}; run tools/fonts/subset.py");

        // The collection reaches the game's code and the list of screens still to come.
        Assert.Contains((int)'关', shown);
        Assert.Contains((int)'第', shown);
    }

    [Fact]
    public void A_Latin_face_with_every_printable_ascii_character_leads_the_chain()
    {
        var faces = FontChain.Files(ShippedContent);
        var first = TrueTypeCmap.Read(File.ReadAllBytes(faces[0]));
        var missing = new List<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            if (!first.Contains(c))
            {
                missing.Add(c);
            }
        }

        Assert.True(faces.Length >= 2, "a Latin face and a Chinese one");
        Assert.True(missing.Count == 0, $"the first face lacks{Describe(missing)}");
        Assert.Contains((int)'特', TrueTypeCmap.Read(File.ReadAllBytes(faces[^1])));
    }

    [Fact]
    public void Each_face_ships_beside_its_licence()
    {
        foreach (var face in FontChain.Files(ShippedContent))
        {
            var name = Path.GetFileNameWithoutExtension(face);
            // The licence is named after the part behind the first hyphen: "1-face" needs
            // LICENSE-face.txt. Without a hyphen IndexOf gives -1, the slice starts at 0 and the
            // whole name is used.
            var licence = Path.Combine(Path.GetDirectoryName(face)!, "LICENSE-" + name[(name.IndexOf('-') + 1)..] + ".txt");
            Assert.True(File.Exists(licence), $"{licence} is missing");
        }
    }

    /// <summary>
    /// Source snippets paired with the non-ASCII characters expected from them, in order. They
    /// cover comments holding quotes, escaped quotes, doubled quotes and braces, literals nested in
    /// interpolation holes, and raw strings where the number of dollar signs decides whether a
    /// brace opens a hole.
    /// </summary>
    public static TheoryData<string, string> Literals => new()
    {
        { "var a = \"关卡\"; // 注释 \"不\"", "关卡" },
        { "/* \"不\" */ x = '第';", "第" },
        { "var q = '\\''; var s = \"后\";", "后" },
        { "// it's \"不\"\nvar s = \"是\";", "是" },
        { "var v = @\"前\"\"中\"\"后\";", "前中后" },
        { "var i = $\"关 {n} 卡 {{括}}\";", "关卡括" },
        { "var t = $\"{(ok ? \"是\" : \"否\")} 好\";", "是否好" },
        { "var u = \"\\u5173\\\\n\";", "关" },
        { "var r = \"\"\"\n  原 \"样\"\n  \"\"\";", "原样" },
        { "var r = $$\"\"\"{{F(\"内\")}} {外}\"\"\";", "内外" },
        { "var e = \"\" + \"空\";", "空" },
    };

    [Theory]
    [MemberData(nameof(Literals))]
    public void Literal_characters_are_read_from_every_kind_of_literal_and_not_from_comments(string source, string expectedNonAscii)
    {
        var found = new StringBuilder();
        foreach (var c in CSharpLiterals.Characters(source))
        {
            // ASCII is left out of the comparison, so spaces, escape letters and code in
            // interpolation holes do not affect the result.
            if (c > 0x7F)
            {
                found.Append(c);
            }
        }

        Assert.Equal(expectedNonAscii, found.ToString());
    }
}
