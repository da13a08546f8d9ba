/*
 * Compares freshly generated packaging icons with the committed ones and checks how the generator
 * derives its folder from the content folder's path.
 */
using Crease.LevelForge;
using Crease.LevelForge.Packaging;
using Crease.Tests.Support;

namespace Crease.Tests.LevelForge.Packaging;

public sealed class PackagingArtTests
{
    [Fact]
    public void A_fresh_run_writes_exactly_the_committed_icons_byte_for_byte()
    {
        using var fresh = new TempFolder();
        PackagingArtGenerator.Generate(fresh.Path);

        var committed = Path.Combine(ContentPaths.FindRepositoryRoot(AppContext.BaseDirectory)!, PackagingArtGenerator.Folder);
        // Goes by the generator's own list, so a stray file in the committed folder isn't noticed.
        foreach (var (file, _) in PackagingArtGenerator.Files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(fresh.Path, file));
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, file))), file + " differs from the committed copy; run the generator");
        }
    }

    [Fact]
    public void The_packaging_folder_is_the_content_folders_sibling()
    {
        var root = Path.Combine(Path.GetTempPath(), "repository");

        Assert.Equal(Path.Combine(root, "packaging"), PackagingArtGenerator.FolderBeside(Path.Combine(root, "content")));
        // A trailing separator must not change the answer, although plain path functions would
        // take "content" itself for the parent.
        Assert.Equal(Path.Combine(root, "packaging"), PackagingArtGenerator.FolderBeside(Path.Combine(root, "content") + Path.DirectorySeparatorChar));
    }
}
