/*
 * Lays motifs out in a grid of eight columns and writes it as a PNG. Write sizes the canvas from
 * the motif count, then for each motif works out its cell, has Draw paint the picture there and
 * puts the caption underneath. Draw depends only on the canvas and box it is given, so it can
 * paint a motif elsewhere too.
 */
using Crease.LevelForge.Art;
using SkiaSharp;

namespace Crease.LevelForge.Motifs;

/// <summary>A review sheet of every motif on cream paper, each over its index and name.</summary>
public static class MotifSheet
{
    public const int Columns = 8;
    public const int PictureSize = 170;
    public const int Margin = 12;
    public const int CaptionHeight = 22;
    /// <summary>
    /// A cell carries only its right-hand margin, and CellHeight only its lower one; the sheet adds
    /// the first margin at the left and top.
    /// </summary>
    public const int CellWidth = PictureSize + Margin;
    public const int CellHeight = PictureSize + CaptionHeight + Margin;
    /// <summary>
    /// 12 + 8 * 182 = 1468 pixels.
    /// </summary>
    public const int Width = Margin + Columns * CellWidth;

    public static readonly SKColor Paper = new(0xF2, 0xEA, 0xD8);
    private static readonly SKColor Caption = new(0x4A, 0x45, 0x40);
    private static readonly SKColor BonusCaption = new(0xA8, 0x74, 0x1C);

    /// <summary>
    /// Integer division rounds the row count up: 9 motifs give 16 / 8 = 2 rows and a height of 12 +
    /// 2 * 204 = 420. No motifs give 0 rows and just the margin.
    /// </summary>
    public static int Height(int motifs) => Margin + (motifs + Columns - 1) / Columns * CellHeight;

    public static void Write(IReadOnlyList<Motif> motifs, string contentFolder, string file)
    {
        var fontFile = Path.Combine(contentFolder, "fonts", "1-DejaVuSans.ttf");
        // Falls back to the default typeface both when the font file is missing and when it cannot
        // be loaded, so captions do not stop the sheet from being written.
        using var typeface = (File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : null) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 12f);
        ArtFile.WritePng(file, Width, Height(motifs.Count), opaque: true, canvas =>
        {
            canvas.Clear(Paper);
            for (var i = 0; i < motifs.Count; i++)
            {
                // Motif 10 lands in column 2 of row 1, at left 12 + 2 * 182 = 376 and top 12 + 204
                // = 216.
                var left = Margin + i % Columns * CellWidth;
                var top = Margin + i / Columns * CellHeight;
                Draw(canvas, motifs[i], SKRect.Create(left, top, PictureSize, PictureSize));
                var caption = motifs[i].Bonus ? $"{i} {motifs[i].Name} (bonus)" : $"{i} {motifs[i].Name}";
                using var ink = new SKPaint { Color = motifs[i].Bonus ? BonusCaption : Caption, IsAntialias = true };
                // The y given is the text's baseline, kept 6 pixels above the bottom of the
                // caption strip to leave room for descenders.
                canvas.DrawText(caption, left + PictureSize / 2f, top + PictureSize + CaptionHeight - 6, SKTextAlign.Center, font, ink);
            }
        });
    }

    /// <summary>Draws the motif's shapes in order into <paramref name="box"/>, turning the motif's y up into the canvas's y down.</summary>
    public static void Draw(SKCanvas canvas, Motif motif, SKRect box)
    {
        // The width alone sets the scale for both axes, so a motif keeps its proportions but
        // overflows a box that is lower than it is wide.
        var half = box.Width / 2;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        foreach (var shape in motif.Shapes)
        {
            using var path = new SKPath();
            for (var k = 0; k < shape.Polygon.Length; k++)
            {
                // Motif (0, 0) lands in the middle of the box and (-1, 1) in the top left corner
                // of a square one.
                var point = new SKPoint(box.MidX + shape.Polygon[k].X * half, box.MidY - shape.Polygon[k].Y * half);
                if (k == 0)
                {
                    path.MoveTo(point);
                }
                else
                {
                    path.LineTo(point);
                }
            }

            path.Close();
            // One paint serves all shapes, so its colour has to be set before each draw.
            paint.Color = shape.Color;
            canvas.DrawPath(path, paint);
        }
    }
}
