using Crease.Game.Play;
using Crease.LevelForge.Art;
using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>Every level of the catalogue as a grid of start | solved pairs, each under its index and line count.</summary>
public static class ContactSheet
{
    public const int Columns = 3;
    public const int PanelSize = 150;
    public const int Gap = 4;
    public const int Margin = 14;
    public const int CaptionHeight = 22;
    public const int CellWidth = 2 * PanelSize + Gap;
    public const int CellHeight = CaptionHeight + PanelSize + Margin;
    public const int Width = Columns * CellWidth + (Columns + 1) * Margin;

    public static int Rows(int levels) => (levels + Columns - 1) / Columns;

    public static int Height(int levels) => Margin + Rows(levels) * CellHeight;

    /// <summary>Writes the sheet of every level of <paramref name="catalogue"/> as a PNG to <paramref name="file"/>.</summary>
    public static void Write(LevelCatalogue catalogue, string contentFolder, string file)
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
                painter.DrawText(canvas, $"{i}  /  {LevelPreview.Lines(picture.LineCount)}", left, top + CaptionHeight - 7, 13f);
                painter.DrawStart(canvas, picture, SKRect.Create(left, top + CaptionHeight, PanelSize, PanelSize));
                painter.DrawSolved(canvas, picture, SKRect.Create(left + PanelSize + Gap, top + CaptionHeight, PanelSize, PanelSize));
            }
        });
    }
}
