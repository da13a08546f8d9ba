/*
 * Builds the main paper, gray pattern, centre patterns and pieces from their JSON nodes, and
 * refuses geometry that could not be played. Read runs the part readers in turn and tests each
 * piece against the level's cut lines, which must have been read beforehand. Outlines of the
 * paper, pieces and shapes pass through ReadOutline, which returns the corners together with their
 * triangles. Object is called on each part before its keys are read, for its check alone, so its
 * result is dropped. Sprites are loaded along the way, so one that cannot be loaded stops the
 * read.
 */
using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Platform.Content;
using Crease.Platform.Rendering;

namespace Crease.Game.Play;

/// <summary>Reads and checks the "paperTemplate" object of a level file.</summary>
internal static class LevelFileTemplateReader
{
    /// <summary>
    /// The lists starts and ends are paired by index and must be equally long, which ReadCutLines
    /// has made sure of.
    /// </summary>
    public static PaperTemplate Read(LevelFileNode node, ResourceStore resources, string name, List<Vector3> starts, List<Vector3> ends)
    {
        node.Object("mainPaper", "grayPattern", "centerPatterns", "pieces");
        var mainPaper = ReadMainPaper(node.Required("mainPaper"), resources);
        var grayPattern = ReadGrayPattern(node.Required("grayPattern"), resources);
        var centerPatterns = ReadShapes(node.Required("centerPatterns"));
        var pieceNodes = node.Required("pieces").Items();
        if (pieceNodes.Count == 0)
        {
            // Fetches the key again so that the error carries the path of the array, not that of
            // the template.
            throw node.Required("pieces").Fail("a level needs at least one piece");
        }

        // Keeps the file's order, because LevelView and the fold model match pieces by their index
        // in it.
        var pieces = new PaperTemplatePiece[pieceNodes.Count];
        var center = new Vector2(mainPaper.Center.X, mainPaper.Center.Y);
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = ReadPiece(pieceNodes[i], resources);
            if (!CrossesAnyLine(center, pieces[i].Marker, starts, ends))
            {
                throw pieceNodes[i].Required("marker").Fail("the segment from the paper centre to this marker crosses no cut line, so no fold can take the piece");
            }
        }

        return new PaperTemplate(name, mainPaper, grayPattern, centerPatterns, pieces);
    }

    private static PaperTemplateMainPaper ReadMainPaper(LevelFileNode node, ResourceStore resources)
    {
        node.Object("outline", "color", "texture", "center", "picture");
        var (outline, triangles) = ReadOutline(node.Required("outline"));
        var color = node.Required("color").Color();
        var texture = node.TryGet("texture", out var textureNode) ? textureNode.Sprite(resources) : null;
        var centerNode = node.Required("center");
        var center = centerNode.Point3();
        // Only x and y are tested; the centre's z is passed on unchecked. The centre matters
        // beyond drawing, since Read draws the segment to each marker from it.
        if (!LevelFileGeometry.Inside(outline, new Vector2(center.X, center.Y)))
        {
            throw centerNode.Fail("the paper centre lies outside the main paper's outline");
        }

        var picture = node.Required("picture").Sprite(resources);
        return new PaperTemplateMainPaper(outline, triangles, color, texture, center, picture);
    }

    private static PaperTemplateGrayPattern ReadGrayPattern(LevelFileNode node, ResourceStore resources)
    {
        node.Object("sprite", "position", "scale");
        var sprite = node.Required("sprite").Sprite(resources);
        var position = node.Required("position").Point3();
        var scaleNode = node.Required("scale");
        var scale = scaleNode.Float();
        // Float has already refused infinity and NaN, so this one comparison leaves only usable
        // scales.
        if (scale <= 0f)
        {
            throw scaleNode.Fail("the scale must be positive");
        }

        return new PaperTemplateGrayPattern(sprite, position, scale);
    }

    private static PaperTemplatePiece ReadPiece(LevelFileNode node, ResourceStore resources)
    {
        node.Object("outline", "frontColor", "backColor", "frontTexture", "backTexture", "marker", "patterns", "patternsGray");
        var (outline, triangles) = ReadOutline(node.Required("outline"));
        var frontColor = node.Required("frontColor").Color();
        var backColor = node.Required("backColor").Color();
        // A missing texture key gives null, but a key that is present must name a sprite that
        // loads.
        Sprite? frontTexture = node.TryGet("frontTexture", out var frontNode) ? frontNode.Sprite(resources) : null;
        Sprite? backTexture = node.TryGet("backTexture", out var backNode) ? backNode.Sprite(resources) : null;
        var markerNode = node.Required("marker");
        var marker = markerNode.Point3();
        if (!LevelFileGeometry.Inside(outline, new Vector2(marker.X, marker.Y)))
        {
            throw markerNode.Fail("the marker lies outside its piece's outline");
        }

        var patterns = ReadShapes(node.Required("patterns"));
        var patternsGray = ReadShapes(node.Required("patternsGray"));
        return new PaperTemplatePiece(outline, triangles, frontColor, backColor, frontTexture, backTexture, marker, patterns, patternsGray);
    }

    /// <summary>
    /// The array itself is required but may be empty, which gives no shapes.
    /// </summary>
    private static PaperTemplateShape[] ReadShapes(LevelFileNode node)
    {
        var items = node.Items();
        var shapes = new PaperTemplateShape[items.Count];
        for (var i = 0; i < shapes.Length; i++)
        {
            items[i].Object("polygon", "color");
            var (polygon, triangles) = ReadOutline(items[i].Required("polygon"));
            shapes[i] = new PaperTemplateShape(polygon, items[i].Required("color").Color(), triangles);
        }

        return shapes;
    }

    private static (Vector2[] Outline, int[] Triangles) ReadOutline(LevelFileNode node)
    {
        var outline = node.Polygon();
        // Triangulate runs only on a simple outline and can still give null. Both cases end in the
        // same error, so callers receive triangles that are not null.
        var triangles = LevelFileGeometry.IsSimple(outline) ? PaperTemplateMesh.Triangulate(outline) : null;
        return triangles is null ? throw node.Fail("the outline is not a simple polygon") : (outline, triangles);
    }

    /// <summary>
    /// Works in x and y, dropping z. With the centre at (0, 0) and a line from (1, -1) to (1, 1), a
    /// marker at (2, 0) is cut off by the line, while one at (0.5, 0) is not and needs another line
    /// to cross its segment.
    /// </summary>
    private static bool CrossesAnyLine(Vector2 center, Vector3 marker, List<Vector3> starts, List<Vector3> ends)
    {
        var m = new Vector2(marker.X, marker.Y);
        for (var i = 0; i < starts.Count; i++)
        {
            if (LineGeometry.Crosses(new Vector2(starts[i].X, starts[i].Y), new Vector2(ends[i].X, ends[i].Y), center, m))
            {
                return true;
            }
        }

        return false;
    }
}
