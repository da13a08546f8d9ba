using System.Globalization;
using Crease.Game.Play;
using Crease.LevelForge.Art;
using Crease.LevelForge.Report;
using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>
/// Every level of the catalogue as a grid of start | solved pairs, each under its index, chapter
/// and line count and over its puzzle figures, so the ramp can be read off the page.
/// </summary>
public static class ContactSheet
{
    public const int Columns = 3;
    public const int PanelSize = 150;
    public const int Gap = 4;
    public const int Margin = 14;
    public const int CaptionHeight = 22;
    public const int CellWidth = 2 * PanelSize + Gap;
    public const int StatsHeight = 18;
    public const int CellHeight = CaptionHeight + PanelSize + StatsHeight + Margin;
    public const int Width = Columns * CellWidth + (Columns + 1) * Margin;

    public static int Rows(int levels) => (levels + Columns - 1) / Columns;

    public static int Height(int levels) => Margin + Rows(levels) * CellHeight;

    /// <summary>Writes the sheet of every level of <paramref name="catalogue"/> as a PNG to <paramref name="file"/>.</summary>
    /// <param name="scores">Each level's figures, in catalogue order.</param>
    /// <param name="chapters">Each level's chapter by level name; a level without one shows none.</param>
    public static void Write(LevelCatalogue catalogue, string contentFolder, string file, IReadOnlyList<LevelScore> scores, IReadOnlyDictionary<string, string> chapters)
    {
        var count = catalogue.Levels.Count;
        using var painter = new LevelPainter(contentFolder);
        ArtFile.WritePng(file, Width, Height(count), opaque: true, canvas =>
        {
            canvas.Clear(PreviewPalette.Page);
            for (var i = 0; i < count; i++)
            {
                var picture = LevelPicture.Of(catalogue, i);
                var left = Margin + (i % Columns) * (CellWidth + Margin);
                var top = Margin + (i / Columns) * CellHeight;
                var score = scores[i];
                var chapter = chapters.TryGetValue(score.Name, out var title) ? "  /  " + title : "";
                painter.DrawText(canvas, $"{i}  /  {LevelPreview.Lines(picture.LineCount)}{chapter}", left, top + CaptionHeight - 7, 13f);
                painter.DrawStart(canvas, picture, SKRect.Create(left, top + CaptionHeight, PanelSize, PanelSize));
                painter.DrawSolved(canvas, picture, SKRect.Create(left + PanelSize + Gap, top + CaptionHeight, PanelSize, PanelSize));
                painter.DrawText(canvas, Figures(score), left, top + CaptionHeight + PanelSize + StatsHeight - 4, 12f);
            }
        });
    }

    private static string Figures(LevelScore score) => string.Create(CultureInfo.InvariantCulture,
        $"{(score.IsSpecial ? "special" : "normal " + (score.NormalIndex + 1))} / {score.Bits:F1} bits / {score.Accepted} of {score.Playable} / motif {score.MotifShare * 100:F0}%");
}
