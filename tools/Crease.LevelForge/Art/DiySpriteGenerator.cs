namespace Crease.LevelForge.Art;

/// <summary>
/// Writes the DIY workshop's sprites: PaperFoldbg/bg0..bg4.png (papers, 600 × 800) and
/// PaperFoldimg/img0..img5.png (patterns, 400 × 400, transparent). The folders are read in
/// ordinal file-name order and saved creations store positions in them, so the names fix the order.
/// </summary>
public static class DiySpriteGenerator
{
    public const string PaperFolder = "PaperFoldbg";
    public const string PatternFolder = "PaperFoldimg";

    public static void Generate(string contentFolder)
    {
        for (var i = 0; i < DiyPreview.PaperCount; i++)
        {
            var index = i;
            ArtFile.WritePng(Path.Combine(contentFolder, PaperFolder, $"bg{i}.png"), DiyPreview.PaperWidth, DiyPreview.PaperHeight, opaque: false, canvas => PaperSheets.Draw(index, canvas));
        }

        for (var i = 0; i < DiyPreview.PatternCount; i++)
        {
            var index = i;
            ArtFile.WritePng(Path.Combine(contentFolder, PatternFolder, $"img{i}.png"), DiyPreview.PatternSize, DiyPreview.PatternSize, opaque: false, canvas => PatternMotifs.Draw(index, canvas));
        }
    }
}
