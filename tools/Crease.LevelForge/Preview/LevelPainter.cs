/*
 * Paints a level's paper into a pixel panel, either flat with its cut lines or as its pieces lie
 * once folded. DrawStart and DrawSolved both fit the picture's shared bounds to the panel, fill
 * the background, have Layers list the drawing actions and hand them to DrawLayers, which sorts
 * and runs them in world units. The start state alone adds cut lines, drawn last and in pixels.
 * Decoded images are kept between calls, so one painter can serve a whole sheet and must be
 * disposed after its last drawing.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.Platform.Rendering;
using SkiaSharp;

namespace Crease.LevelForge.Preview;

/// <summary>
/// Draws a level's paper as the game stacks it: renderers by drawing order, equal orders in
/// hierarchy order. Holds the decoded images and the caption font.
/// </summary>
internal sealed class LevelPainter : IDisposable
{
    // The drawing orders a level load gives; a piece's patterns sit about its front face.
    private const int MainPaperOrder = 8;
    private const int GrayPatternOrder = 9;
    private const int CenterPatternOrder = 10;
    /// <summary>
    /// In pixels, because the cut lines are drawn outside the world matrix and keep this width at
    /// any scale.
    /// </summary>
    private const float CutLineWidth = 2f;

    /// <summary>
    /// Keyed by texture, so faces sharing an image decode it once; the painter owns the bitmaps
    /// until Dispose.
    /// </summary>
    private readonly Dictionary<Texture, SKBitmap> images = new();
    private readonly SKTypeface typeface;

    public LevelPainter(string contentFolder)
    {
        var font = Path.Combine(contentFolder, "fonts", "1-DejaVuSans.ttf");
        // A font file that is missing or cannot be read falls back to the default typeface, so
        // captions still appear.
        typeface = (File.Exists(font) ? SKTypeface.FromFile(font) : null) ?? SKTypeface.Default;
    }

    /// <summary>
    /// A null model asks Layers for the flat state; the cut lines come last so that no paper covers
    /// them.
    /// </summary>
    public void DrawStart(SKCanvas canvas, LevelPicture picture, SKRect panel)
    {
        var view = WorldView.Fit(picture.Bounds, panel);
        DrawPanel(canvas, panel);
        DrawLayers(canvas, view, Layers(picture.Paper, null));
        DrawCutLines(canvas, view, picture.Solved.Board);
    }

    public void DrawSolved(SKCanvas canvas, LevelPicture picture, SKRect panel)
    {
        var view = WorldView.Fit(picture.Bounds, panel);
        DrawPanel(canvas, panel);
        DrawLayers(canvas, view, Layers(picture.Paper, picture.Solved));
    }

    public void DrawText(SKCanvas canvas, string text, float x, float baseline, float size)
    {
        using var font = new SKFont(typeface, size);
        using var paint = new SKPaint { Color = PreviewPalette.Text, IsAntialias = true };
        canvas.DrawText(text, x, baseline, font, paint);
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
        {
            image.Dispose();
        }

        typeface.Dispose();
    }

    private static void DrawPanel(SKCanvas canvas, SKRect panel)
    {
        using var paint = new SKPaint { Color = PreviewPalette.Panel };
        canvas.DrawRect(panel, paint);
    }

    private static void DrawLayers(SKCanvas canvas, WorldView view, List<PreviewLayer> layers)
    {
        // List.Sort is not stable, so the sequence must break ties to keep equal orders in
        // hierarchy order.
        layers.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var layer in layers)
        {
            canvas.Save();
            // PreConcat applies the placement first, in world units, and the view second; swapped,
            // the mirrors would act on pixels. Save and Restore keep each layer's matrix, and
            // anything its action adds, from reaching the next layer.
            canvas.SetMatrix(view.Matrix.PreConcat(layer.Placement));
            layer.Draw(canvas);
            canvas.Restore();
        }
    }

    /// <summary>The paper's renderers in hierarchy order; <paramref name="solved"/> null for the start.</summary>
    private List<PreviewLayer> Layers(PaperTemplate paper, FoldModel? solved)
    {
        // The actions added here run only after sorting; the order of the Add calls matters just
        // for layers with equal drawing orders.
        var layers = new List<PreviewLayer>();
        var sheet = paper.SheetBounds;
        var main = paper.MainPaper;
        Add(layers, MainPaperOrder, SKMatrix.Identity, c => Face(c, main.Outline, main.Color, main.Texture, sheet));
        Add(layers, GrayPatternOrder, SKMatrix.Identity, c => GraySprite(c, paper.GrayPattern));
        foreach (var shape in paper.CenterPatterns)
        {
            Add(layers, CenterPatternOrder, SKMatrix.Identity, c => Shape(c, shape));
        }

        for (var i = 0; i < paper.Pieces.Count; i++)
        {
            var piece = paper.Pieces[i];
            // One turn or more counts as folded, even when an even number of mirrors leaves the
            // piece the same way round.
            var folded = solved is not null && solved.TurnsOf(i) > 0;
            var n = solved?.DrawingOrderOf(i) ?? FoldModel.UnfoldedDrawingOrder;
            var placement = solved is null ? SKMatrix.Identity : Placement(solved, i);

            // A folded piece shows its back and coloured patterns; an unfolded one its front and grey twins.
            Add(layers, n, placement, c => Face(c, piece.Outline, piece.FrontColor, piece.FrontTexture, sheet));
            // With n = 11, a folded piece stacks grey 10, front 11, back 12, colours 13, so the
            // back hides the front. With n = 8, an unfolded one stacks colours 6, back 7, front 8,
            // grey 9, so the front hides the colours.
            foreach (var shape in piece.Patterns)
            {
                Add(layers, folded ? n + 2 : n - 2, placement, c => Shape(c, shape));
            }

            foreach (var shape in piece.PatternsGray)
            {
                Add(layers, folded ? n - 1 : n + 1, placement, c => Shape(c, shape));
            }

            Add(layers, folded ? n + 1 : n - 1, placement, c => Face(c, piece.Outline, piece.BackColor, piece.BackTexture, sheet));
        }

        return layers;
    }

    /// <summary>
    /// The count before adding is the layer's index, which serves as its hierarchy sequence.
    /// </summary>
    private static void Add(List<PreviewLayer> layers, int order, SKMatrix placement, Action<SKCanvas> draw) =>
        layers.Add(new PreviewLayer(order, layers.Count, placement, draw));

    /// <summary>The piece's mirrors as one affine map, read off the game's own mirror of three points.</summary>
    private static SKMatrix Placement(FoldModel solved, int piece)
    {
        // Mirrors are affine, so the images of the origin and the two unit points fix the whole
        // map: the origin gives the translation, the differences the columns. A mirror across x =
        // 1 sends the origin to (2, 0) and leaves columns (-1, 0) and (0, 1), so x becomes 2 - x.
        var o = solved.Place(piece, Vector2.Zero);
        var x = solved.Place(piece, Vector2.UnitX) - o;
        var y = solved.Place(piece, Vector2.UnitY) - o;
        return new SKMatrix(x.X, y.X, o.X, x.Y, y.Y, o.Y, 0f, 0f, 1f);
    }

    private void Face(SKCanvas canvas, IReadOnlyList<Vector2> outline, Color color, Sprite? texture, RectangleF sheet)
    {
        using var path = PathOf(outline);
        using var paint = new SKPaint { Color = ToSk(color), IsAntialias = true };
        if (texture is not null)
        {
            // One texture spread over the whole sheet, origin bottom-left, tinted by the colour.
            var image = ImageOf(texture.Texture);
            // Maps image pixels to world units: pixel (0, 0) lands on the sheet's top-left corner,
            // and the negative y scale runs later rows downwards. Using the sheet rather than the
            // piece keeps the texture continuous across neighbouring pieces.
            var local = new SKMatrix(sheet.Width / image.Width, 0f, sheet.X, 0f, -sheet.Height / image.Height, sheet.YMax, 0f, 0f, 1f);
            paint.Shader = SKShader.CreateBitmap(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, local);
            // Modulate multiplies each texel by the colour, so white leaves the texture as it is.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(ToSk(color), SKBlendMode.Modulate);
        }

        canvas.DrawPath(path, paint);
    }

    private static void Shape(SKCanvas canvas, PaperTemplateShape shape)
    {
        using var path = PathOf(shape.Polygon);
        using var paint = new SKPaint { Color = ToSk(shape.Color), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private void GraySprite(SKCanvas canvas, PaperTemplateGrayPattern gray)
    {
        var sprite = gray.Sprite;
        var image = ImageOf(sprite.Texture);
        var size = sprite.WorldSize * gray.Scale;
        // The pivot is a share of the sprite's size measured from its bottom-left. With size 4,
        // pivot 0.5 and position 0, left is -2 and top is 2.
        var left = gray.Position.X - sprite.Pivot.X * size.X;
        var top = gray.Position.Y + (1f - sprite.Pivot.Y) * size.Y;
        var rect = sprite.Rect;
        // The sprite's rectangle counts y from the bottom of the texture, the bitmap from the top.
        // In a texture 100 high, a rectangle from y 10 to 30 starts at row 70.
        var source = SKRect.Create(rect.X, sprite.Texture.Height - rect.YMax, rect.Width, rect.Height);

        // Images run top row first; the world runs y up.
        canvas.Translate(left, top);
        canvas.Scale(1f, -1f);
        using var paint = new SKPaint { IsAntialias = true };
        using var skImage = SKImage.FromBitmap(image);
        canvas.DrawImage(skImage, source, SKRect.Create(0f, 0f, size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>
    /// Expects the canvas back in panel pixels: ToPixel has already applied the view, so dash
    /// lengths are pixels too.
    /// </summary>
    private static void DrawCutLines(SKCanvas canvas, WorldView view, FoldBoard board)
    {
        using var effect = SKPathEffect.CreateDash([8f, 6f], 0f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = CutLineWidth, PathEffect = effect, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < board.LineCount; i++)
        {
            // Phase 0 is the start, so lines that only show in a later phase get the fainter
            // colour.
            paint.Color = board.IsLineShownInPhase(i, 0) ? PreviewPalette.CutLine : PreviewPalette.LaterCutLine;
            canvas.DrawLine(view.ToPixel(board.Lines[i].Point0XY), view.ToPixel(board.Lines[i].Point1XY), paint);
        }
    }

    private SKBitmap ImageOf(Texture texture)
    {
        if (images.TryGetValue(texture, out var image))
        {
            return image;
        }

        // Level images all come from content files.
        var file = texture.FilePath ?? throw new InvalidOperationException($"the image {texture.Name} has no file");
        // An image is cached only once it has decoded; a failure throws and leaves no entry
        // behind.
        image = SKBitmap.Decode(file) ?? throw new InvalidOperationException($"cannot read the image {file}");
        images.Add(texture, image);
        return image;
    }

    /// <summary>
    /// Needs at least one point, as the path starts at the first; the caller disposes the path.
    /// </summary>
    private static SKPath PathOf(IReadOnlyList<Vector2> polygon)
    {
        var path = new SKPath();
        path.MoveTo(polygon[0].X, polygon[0].Y);
        for (var i = 1; i < polygon.Count; i++)
        {
            path.LineTo(polygon[i].X, polygon[i].Y);
        }

        path.Close();
        return path;
    }

    private static SKColor ToSk(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>
    /// Clamping before the cast keeps out-of-range channels from wrapping: 1.2 gives 306, which
    /// becomes 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
