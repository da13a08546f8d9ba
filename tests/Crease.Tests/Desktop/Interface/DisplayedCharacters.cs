/*
 * Builds the set of Unicode code points that the bundled fonts are checked against. Collect merges
 * a fixed ASCII range, C# sources, JSON content and a text list into one sorted set; the texts
 * pass through Add, which splits them into code points and filters them. RepositoryRoot finds the
 * path Collect expects by climbing from the test binaries. A missing folder or list makes the file
 * calls throw instead of quietly shrinking the set.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Crease.Tests.Desktop.Interface;

/// <summary>
/// Every character the scene can show, gathered as tools/fonts/subset.py gathers them: printable
/// ASCII, the literals of the game's code, the strings of the top-level content files and the
/// text lines of tools/fonts/extra-chars.txt; control characters dropped.
/// </summary>
public static class DisplayedCharacters
{
    public static SortedSet<int> Collect(string repositoryRoot)
    {
        var found = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            found.Add(c);
        }

        var game = Path.Combine(repositoryRoot, "src", "Crease.Game");
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // The path is split relative to the game folder, so a bin or obj directory above the
            // repository does not exclude the sources, while build output below it is skipped at
            // any depth.
            var parts = Path.GetRelativePath(game, file).Split(Path.DirectorySeparatorChar);
            if (Array.IndexOf(parts, "bin") < 0 && Array.IndexOf(parts, "obj") < 0)
            {
                Add(found, CSharpLiterals.Characters(File.ReadAllText(file)));
            }
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(repositoryRoot, "content"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            AddStrings(found, document.RootElement);
        }

        foreach (var line in File.ReadAllLines(Path.Combine(repositoryRoot, "tools", "fonts", "extra-chars.txt")))
        {
            // A leading '#' marks a remark; a '#' further along the line is kept as text.
            if (!line.StartsWith('#'))
            {
                Add(found, line);
            }
        }

        return found;
    }

    /// <summary>The folder holding Crease.sln, above the test binaries.</summary>
    public static string RepositoryRoot()
    {
        // Parent is null at the drive's root, which ends the climb and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Crease.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no Crease.sln above {AppContext.BaseDirectory}");
    }

    private static void Add(SortedSet<int> found, string text)
    {
        // Runes join a surrogate pair into one code point, the form a font's character map uses; a
        // lone surrogate comes out as U+FFFD.
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) != UnicodeCategory.Control)
            {
                found.Add(rune.Value);
            }
        }
    }

    /// <summary>
    /// Recurses through the JSON tree, taking property names as well as values. Numbers, booleans
    /// and null match no case and add nothing.
    /// </summary>
    private static void AddStrings(SortedSet<int> found, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                Add(found, element.GetString()!);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    AddStrings(found, item);
                }

                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    Add(found, property.Name);
                    AddStrings(found, property.Value);
                }

                break;
        }
    }
}
