/*
 * Builds the JSON text of one level from its recipe, cut sheet and painted pieces. Text assembles
 * the whole tree and passes it to CompactJson.Write; the private helpers each turn one kind of
 * value into a node. Nothing here touches the disk: LevelGenerator keeps the returned string and
 * saves it later, once every recipe has passed. Lists that belong together are matched by index
 * alone, so their order must agree.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Crease.LevelForge.Folding;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Levels;

/// <summary>Writes a generated level in the level-file format the game reads.</summary>
public static class LevelFileWriter
{
    /// <summary>
    /// The id is written as given. The picture name carries no extension, and the gray position and
    /// scale must describe the same footprint box that the picture sprites were drawn over.
    /// </summary>
    public static string Text(int id, LevelRecipe recipe, CutSheet sheet, BoardPaint paint, IReadOnlyList<int> acceptedOrders, string pictureName, Vector2 grayPosition, float grayScale)
    {
        // The two arrays run in parallel: entry i of each belongs to line i, the index that the
        // cut order refers to.
        var starts = new JsonArray();
        var ends = new JsonArray();
        foreach (var line in sheet.Lines)
        {
            starts.Add(Point3(new Vector2(line.point0.X, line.point0.Y)));
            ends.Add(Point3(new Vector2(line.point1.X, line.point1.Y)));
        }

        var pieces = new JsonArray();
        // Piece i takes its outline and marker from the sheet and its colours and patterns from
        // the paint, so both must list the pieces in the same order, and the sheet must have at
        // least as many as the paint.
        for (var i = 0; i < paint.Pieces.Count; i++)
        {
            var piece = paint.Pieces[i];
            pieces.Add(new JsonObject
            {
                ["outline"] = Polygon(sheet.Pieces[i]),
                ["frontColor"] = Hex(piece.Front),
                ["backColor"] = Hex(piece.Back),
                ["marker"] = Point3(sheet.Markers[i]),
                ["patterns"] = Shapes(piece.Patterns),
                ["patternsGray"] = Shapes(piece.PatternsGray),
            });
        }

        // JsonObject keeps insertion order, so the members appear in the file as listed here, and
        // moving one changes every level file. The keys are part of the file format and must keep
        // their exact spelling.
        var level = new JsonObject
        {
            ["id"] = id,
            ["description"] = recipe.Description,
            ["cutLineStart"] = starts,
            ["cutLineEnd"] = ends,
            ["cutLineDivededNum"] = Ints(recipe.Phases),
            ["cutOrder"] = Ints(acceptedOrders),
            ["paperTemplate"] = new JsonObject
            {
                ["mainPaper"] = new JsonObject
                {
                    ["outline"] = Polygon(paint.MainPaper.Polygon),
                    ["color"] = Hex(paint.MainPaper.Color),
                    ["center"] = Point3(recipe.Centre),
                    ["picture"] = pictureName,
                },
                ["grayPattern"] = new JsonObject
                {
                    ["sprite"] = pictureName + "-line",
                    ["position"] = Point3(grayPosition),
                    ["scale"] = CompactJson.Number(grayScale),
                },
                ["centerPatterns"] = Shapes(paint.CenterPatterns),
                ["pieces"] = pieces,
            },
        };
        return CompactJson.Write(level);
    }

    /// <summary>
    /// Builds a new array on each call, as do the other helpers, because a JSON node can have only
    /// one parent.
    /// </summary>
    private static JsonArray Ints(IReadOnlyList<int> values)
    {
        var array = new JsonArray();
        foreach (var value in values)
        {
            array.Add(value);
        }

        return array;
    }

    private static JsonArray Shapes(IReadOnlyList<PaintedShape> shapes)
    {
        var array = new JsonArray();
        foreach (var shape in shapes)
        {
            array.Add(new JsonObject { ["polygon"] = Polygon(shape.Polygon), ["color"] = Hex(shape.Color) });
        }

        return array;
    }

    private static JsonArray Polygon(Vector2[] polygon)
    {
        var array = new JsonArray();
        foreach (var point in polygon)
        {
            array.Add(new JsonArray(CompactJson.Number(point.X), CompactJson.Number(point.Y)));
        }

        return array;
    }

    /// <summary>
    /// The third coordinate is a constant integer 0, since the points are flat.
    /// </summary>
    private static JsonArray Point3(Vector2 point) => new(CompactJson.Number(point.X), CompactJson.Number(point.Y), JsonValue.Create(0));

    /// <summary>
    /// Alpha is not written; only red, green and blue reach the file, as in #F8F2E6.
    /// </summary>
    private static string Hex(Color color) => string.Create(CultureInfo.InvariantCulture, $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}");

    /// <summary>
    /// Clamping first keeps the result within 0..255, so it always fits two hex digits. A channel
    /// of 0.5 gives 127.5, which rounds to 128, or 80 in hex.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
