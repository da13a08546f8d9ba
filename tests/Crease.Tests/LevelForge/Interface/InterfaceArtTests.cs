/*
 * Holds the interface pictures to the generator and to their manifest. One test generates them
 * afresh and compares the folder with the committed one. The other breaks a copy of the content in
 * one way per row and expects the validator to report that one error.
 */
using Crease.LevelForge;
using Crease.LevelForge.Interface;
using Crease.LevelForge.Tests;
using Crease.LevelForge.Validation;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Tests.LevelForge.Interface;

public sealed class InterfaceArtTests
{
    [Fact]
    public void A_fresh_run_writes_exactly_the_committed_files_byte_for_byte()
    {
        using var fresh = new TempFolder();
        InterfaceArtGenerator.Generate(fresh.Path);

        var committed = Path.Combine(ResourceStore.DefaultRoot, InterfaceArtGenerator.Folder);
        var written = Names(Path.Combine(fresh.Path, InterfaceArtGenerator.Folder));
        // The name lists come first, so a file that only one side has fails here, before any bytes
        // are read.
        Assert.Equal(Names(committed), written);
        foreach (var file in written)
        {
            var bytes = File.ReadAllBytes(Path.Combine(fresh.Path, InterfaceArtGenerator.Folder, file));
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, file))), file + " differs from the committed copy; run the generator");
        }
    }

    /// <summary>
    /// The first column picks the case in the switch below, where an unknown name would fall
    /// through to the size change.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "missing sprite", "coin.png", "listed in manifest.json but missing" },
        { "unlisted image", "stray.png", "not listed in manifest.json" },
        { "wrong size", "lock.png", "is 80 x 96, but manifest.json says 80 x 90" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void The_validator_names_the_file_the_manifest_and_the_folder_disagree_on(string breakage, string file, string problem)
    {
        using var content = new ContentFixture();
        var ui = content.PathOf(InterfaceArtGenerator.Folder);
        switch (breakage)
        {
            case "missing sprite":
                File.Delete(Path.Combine(ui, "coin.png"));
                break;
            case "unlisted image":
                // A copy of a valid picture keeps its absence from the manifest the only thing
                // wrong.
                File.Copy(Path.Combine(ui, "coin.png"), Path.Combine(ui, "stray.png"));
                break;
            default:
                content.EditJson("ui/manifest.json", root =>
                {
                    foreach (var sprite in root["sprites"]!.AsArray())
                    {
                        if (sprite!["name"]!.GetValue<string>() == "ui/lock")
                        {
                            // Changes the height in the manifest, not the picture, which stays 80
                            // x 96.
                            sprite["size"]![1] = 90;
                        }
                    }
                });
                break;
        }

        var report = ContentValidator.Validate(content.Root);

        var found = report.Problems.Where(p => p.Severity == ProblemSeverity.Error).Select(p => $"{Path.GetFileName(p.File)}: {p.Message}");
        // The whole list is compared, so a second error caused by the same breakage fails too;
        // problems of other severities are left out.
        Assert.Equal([$"{file}: {problem}"], found);
    }

    /// <summary>
    /// GetFiles promises no order, so the names are sorted by ordinal value to compare alike on
    /// each system.
    /// </summary>
    private static List<string> Names(string folder)
    {
        var names = Directory.GetFiles(folder).Select(Path.GetFileName).Select(n => n!).ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
