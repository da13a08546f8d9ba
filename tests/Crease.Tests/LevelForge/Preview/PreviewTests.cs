/*
 * Runs the forge's picture commands in process against the real content, then decodes the PNG
 * files they write and samples single pixels. The expected positions are worked out from the
 * catalogue and the layout constants, so the samples follow the content and the layout. Run adds
 * the content folder and returns only the exit code; tests that check error text call
 * ForgeCommandLine directly. BarePoint and Covered choose a sample point where plain paper must
 * show, and At and AssertNear turn that point into a colour check.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.LevelForge;
using Crease.LevelForge.Preview;
using Crease.Platform.Content;
using Crease.Platform.Rendering;
using Crease.Tests.Support;
using SkiaSharp;

namespace Crease.LevelForge.Tests;

/// <summary>The preview and sheet pictures of the shipped catalogue.</summary>
public sealed class PreviewTests
{
    /// <summary>
    /// Loads the catalogue anew on each access, so keep the result in a local when it is needed
    /// more than once.
    /// </summary>
    private static LevelCatalogue Catalogue => LevelCatalogue.Load(new ResourceStore(ContentFixture.RealContent));

    [Fact]
    public void PreviewShowsThePieceTurnedOverAcrossItsLine()
    {
        using var folder = new TempFolder();
        var file = folder.File("level.png");

        Assert.Equal(0, Run("preview", "0", file));

        using var image = SKBitmap.Decode(file);
        Assert.Equal((LevelPreview.Width, LevelPreview.Height), (image.Width, image.Height));

        var picture = LevelPicture.Of(Catalogue, 0);
        var piece = picture.Paper.Pieces[0];
        // The point must be free of patterns, because the same point is sampled for the front
        // colour before the fold and, mirrored, for the back colour after it.
        var middle = BarePoint(piece);

        var line = picture.Level.LineStarts[0];
        var lineEnd = picture.Level.LineEnds[0];
        // Folding moves a point to its reflection in the line. With a line along x = 0, a point at
        // (1, 0.5) would land at (-1, 0.5).
        var mirrored = LineGeometry.Mirror(middle, new Vector2(line.X, line.Y), new Vector2(lineEnd.X, lineEnd.Y));
        // Both panels are fitted to the same world bounds, so one world point can be looked up in
        // the start picture and in the solved one.
        var start = WorldView.Fit(picture.Bounds, LevelPreview.StartPanel);
        var solved = WorldView.Fit(picture.Bounds, LevelPreview.SolvedPanel);

        // Paper where the piece lay, then bare panel there and the piece's back across the line.
        AssertNear(piece.FrontColor, At(image, start.ToPixel(middle)));
        // The panel colour is compared exactly, while the paper colours go through AssertNear
        // because they are converted from floats.
        Assert.Equal(PreviewPalette.Panel, At(image, solved.ToPixel(middle)));
        AssertNear(piece.BackColor, At(image, solved.ToPixel(mirrored)));
    }

    [Fact]
    public void SheetHasOneCellPerLevelAndTheSameBytesEveryRun()
    {
        using var folder = new TempFolder();
        var first = folder.File("first.png");
        var second = folder.File("second.png");
        var count = Catalogue.Levels.Count;

        Assert.Equal(0, Run("sheet", first));
        Assert.Equal(0, Run("sheet", second));

        using var image = SKBitmap.Decode(first);
        // Integer division rounded up, so a part-filled last row still counts: 11 levels in 5
        // columns would give (11 + 4) / 5 = 3 rows.
        var rows = (count + ContactSheet.Columns - 1) / ContactSheet.Columns;
        Assert.Equal(ContactSheet.Margin + rows * ContactSheet.CellHeight, image.Height);
        // Runs over every place in the grid, not just the levels, so the unused places at the end
        // of the last row are checked to show the bare page.
        for (var cell = 0; cell < rows * ContactSheet.Columns; cell++)
        {
            // Columns are CellWidth + Margin apart, but rows are CellHeight apart with no margin
            // added. The extra 1 puts the sample just inside the panel's corner.
            var x = ContactSheet.Margin + (cell % ContactSheet.Columns) * (ContactSheet.CellWidth + ContactSheet.Margin) + 1;
            // The caption sits above the panel inside the cell, so its height is skipped before
            // sampling.
            var y = ContactSheet.Margin + (cell / ContactSheet.Columns) * ContactSheet.CellHeight + ContactSheet.CaptionHeight + 1;
            Assert.Equal(cell < count ? PreviewPalette.Panel : PreviewPalette.Page, image.GetPixel(x, y));
        }

        // Compares the encoded files, so a difference in compression or metadata fails as well as
        // a difference in pixels.
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
    }

    /// <summary>A point well inside the piece that none of its patterns cover, so its back colour shows there once folded.</summary>
    private static Vector2 BarePoint(PaperTemplatePiece piece)
    {
        var polygon = new List<Vector2>(piece.Outline);
        // Starting from the opposite extremes lets the first corner replace both bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in polygon)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        // Scans the bounding box in steps of 0.1, keeping 0.2 away from its sides. A piece 0.4 or
        // less across in either direction offers no candidates and ends in the exception.
        for (var y = min.Y + 0.2f; y < max.Y - 0.2f; y += 0.1f)
        {
            for (var x = min.X + 0.2f; x < max.X - 0.2f; x += 0.1f)
            {
                var point = new Vector2(x, y);
                // The box test alone is not enough: a slanted piece leaves parts of its bounding
                // box outside the outline.
                if (Geometry.ConvexPolygon.Contains(polygon, point) && !Covered(piece, point))
                {
                    return point;
                }
            }
        }

        throw new InvalidOperationException("the piece is covered by its patterns everywhere");
    }

    /// <summary>
    /// Tests a 3 by 3 grid of points reaching 0.08 to each side, so a point just beside a pattern
    /// counts as covered too and rounding to a pixel cannot land on the pattern.
    /// </summary>
    private static bool Covered(PaperTemplatePiece piece, Vector2 point)
    {
        foreach (var pattern in piece.Patterns)
        {
            for (var dy = -0.08f; dy <= 0.08f; dy += 0.08f)
            {
                for (var dx = -0.08f; dx <= 0.08f; dx += 0.08f)
                {
                    if (Geometry.ConvexPolygon.Contains(pattern.Polygon, point + new Vector2(dx, dy)))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Index 104 is one past the last of 104 levels, so the first row must change with the
    /// catalogue's size. The other two rows are refused as indices, without reference to the count.
    /// </summary>
    [Theory]
    [InlineData("104", "no level 104; the catalogue holds 104")]
    [InlineData("-1", "'-1' is not a level index")]
    [InlineData("one", "'one' is not a level index")]
    public void PreviewOfALevelNotInTheCatalogueIsRefused(string index, string message)
    {
        using var folder = new TempFolder();
        var file = folder.File("level.png");
        var error = new StringWriter();

        Assert.Equal(2, ForgeCommandLine.Run(["preview", index, file, "--content", ContentFixture.RealContent], new StringWriter(), error));
        Assert.Contains(message, error.ToString());
        // A refused command must not leave an empty or partial picture behind.
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void UnwritableFileIsAnErrorNotACrash()
    {
        using var folder = new TempFolder();
        // A plain file stands where the output path needs a folder, so the write fails without
        // relying on file permissions.
        File.WriteAllText(folder.File("taken"), "");
        var error = new StringWriter();

        var code = ForgeCommandLine.Run(["sheet", Path.Combine(folder.File("taken"), "sheet.png"), "--content", ContentFixture.RealContent], new StringWriter(), error);

        // Exit code 1 marks a failure while doing the work; a refused argument gives 2.
        Assert.Equal(1, code);
        Assert.Contains("cannot write", error.ToString());
    }

    private static int Run(params string[] args) =>
        ForgeCommandLine.Run([.. args, "--content", ContentFixture.RealContent], new StringWriter(), new StringWriter());

    /// <summary>
    /// The casts drop the fraction, which picks the pixel that contains the point.
    /// </summary>
    private static SKColor At(SKBitmap image, SKPoint pixel) => image.GetPixel((int)pixel.X, (int)pixel.Y);

    /// <summary>
    /// Scales the expected channels from 0..1 to 0..255 and allows 2 either way: 0.5 becomes 127.5
    /// and accepts 126 to 129. Alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, SKColor actual)
    {
        var wanted = new[] { expected.R, expected.G, expected.B };
        var found = new[] { actual.Red, actual.Green, actual.Blue };
        for (var i = 0; i < 3; i++)
        {
            Assert.InRange(found[i], wanted[i] * 255f - 2f, wanted[i] * 255f + 2f);
        }
    }
}
