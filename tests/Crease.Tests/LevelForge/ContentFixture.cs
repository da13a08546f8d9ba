/*
 * Copies the whole content tree on construction and deletes the copy on Dispose, so a test can
 * damage files through PathOf or EditJson without touching the repository.
 */
using System.Text.Json.Nodes;
using Crease.LevelForge;
using Crease.Tests.Support;

namespace Crease.LevelForge.Tests;

/// <summary>A copy of the repository's content in a temp folder, to be broken one thing at a time.</summary>
internal sealed class ContentFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public ContentFixture()
    {
        Copy(RealContent, folder.Path);
    }

    /// <summary>
    /// Passing null leaves ContentPaths to find the folder by itself; a null answer stops the test
    /// here with a clear message.
    /// </summary>
    public static string RealContent =>
        ContentPaths.ContentFolder(null) ?? throw new InvalidOperationException("the tests run outside the repository");

    public string Root => folder.Path;

    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// The edit must change the given node in place, since that same node is written back.
    /// </summary>
    public void EditJson(string relative, Action<JsonNode> edit)
    {
        var path = PathOf(relative);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        edit(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    public void Dispose() => folder.Dispose();

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var directory in Directory.GetDirectories(from))
        {
            Copy(directory, Path.Combine(to, Path.GetFileName(directory)));
        }
    }
}
