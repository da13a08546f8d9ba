using Crease.Game.Play;
using Crease.LevelForge.Art;
using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>One level's start and solved states side by side under a caption: index, file name and line count.</summary>
public static class LevelPreview
{
    public const int PanelSize = 360;
    public const int Margin = 16;
    public const int CaptionHeight = 36;
    public const int Width = 2 * PanelSize + 3 * Margin;
    public const int Height = CaptionHeight + PanelSize + Margin;

    public static SKRect StartPanel => SKRect.Create(Margin, CaptionHeight, PanelSize, PanelSize);

    public static SKRect SolvedPanel => SKRect.Create(2 * Margin + PanelSize, CaptionHeight, PanelSize, PanelSize);

    /// <summary>Writes the preview of catalogue level <paramref name="index"/> as a PNG to <paramref name="file"/>.</summary>
    public static void Write(LevelCatalogue catalogue, int index, string contentFolder, string file)
    {
        var picture = LevelPicture.Of(catalogue, index);
        using var painter = new LevelPainter(contentFolder);
        ArtFile.WritePng(file, Width, Height, opaque: true, canvas =>
        {
            canvas.Clear(PreviewPalette.Page);
            painter.DrawText(canvas, Caption(picture), Margin, CaptionHeight - 12, 16f);
            painter.DrawStart(canvas, picture, StartPanel);
            painter.DrawSolved(canvas, picture, SolvedPanel);
        });
    }

    /// <summary>"index / file / lines", the file being the level file's name.</summary>
    public static string Caption(LevelPicture picture) =>
        $"{picture.Index}  /  {picture.Paper.Name}  /  {Lines(picture.LineCount)}";

    public static string Lines(int count) => count == 1 ? "1 line" : $"{count} lines";
}
