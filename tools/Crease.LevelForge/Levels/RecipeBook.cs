/*
 * Turns the JSON level list into checked LevelRecipe values, stopping at the first problem found.
 * Read opens and parses the text, then hands each entry in turn to Level, carrying along what
 * depends on earlier entries: the current chapter and the names and motifs already taken. Level
 * checks one entry by itself, and its order matters, since the centre is tested against the
 * finished sheet, and the fold order and phases against the number of lines. No cutting happens
 * here: the recipes hold outlines, lines and names for SheetCutter and the later steps to work
 * from.
 */
using System.Numerics;
using System.Text.Json;
using Crease.Game.Play;
using Crease.LevelForge.Motifs;
using Crease.Platform.Content;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Reads the level recipes, one file listing every level in catalogue order. Strict like the
/// level files: a wrong kind, an unknown key or a value out of range raises a ContentException
/// naming the file and the value ("levels[14].lines[2]: …").
/// </summary>
public static class RecipeBook
{
    public const string FileName = "levels.json";

    private const float DefaultMotifScale = 1f;

    public static List<LevelRecipe> Read(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            throw new ContentException(file, "cannot be read: " + e.Message, e);
        }

        try
        {
            // The document is disposed on leaving this block, so a recipe must carry finished
            // values and no node that still reads from it.
            using var document = JsonDocument.Parse(text);
            var root = new LevelFileNode(document.RootElement, file, "").Object("levels");
            var recipes = new List<LevelRecipe>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            // Maps each motif to the level that took it first, so that a clash can name that
            // level.
            var motifs = new Dictionary<string, string>(StringComparer.Ordinal);
            // Levels listed before the first chapter name get this empty chapter.
            var chapter = "";
            foreach (var entry in root.Required("levels").Items())
            {
                // A chapter is named on its first level and holds every level up to the next name.
                if (entry.TryGet("chapter", out var chapterNode))
                {
                    chapter = chapterNode.Text();
                }

                // The entry's own faults are raised here, before its name and motif are compared
                // with those of earlier levels.
                var recipe = Level(entry, chapter);
                if (!names.Add(recipe.Name))
                {
                    throw entry.Fail($"the name \"{recipe.Name}\" is used twice");
                }

                // A failed TryAdd leaves the stored entry alone, so the message's lookup finds the
                // earlier level and not this one.
                if (!motifs.TryAdd(recipe.Motif, recipe.Name))
                {
                    throw entry.Fail($"the motif \"{recipe.Motif}\" is already the picture of {motifs[recipe.Motif]}: no picture is used twice");
                }

                recipes.Add(recipe);
            }

            if (recipes.Count == 0)
            {
                throw root.Fail("lists no levels");
            }

            return recipes;
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "malformed JSON: " + e.Message, e);
        }
    }

    private static LevelRecipe Level(LevelFileNode node, string chapter)
    {
        // These are the keys an entry may have; a key newly read below must be added here too, or
        // it is refused as unknown.
        node.Object("name", "chapter", "description", "sheet", "lines", "centre", "order", "phases", "motif", "motifScale", "motifOffset", "palette");
        var nameNode = node.Required("name");
        var name = nameNode.ContentName();
        var sheet = Sheet(node.Required("sheet"));
        var lines = Lines(node.Required("lines"));
        var centreNode = node.Required("centre");
        var centre = centreNode.Point2();
        // Only the sheet is tested here. Whether the centre also falls inside one of the cut cells
        // is settled later by SheetCutter.Cut, which raises its own exception.
        if (!Contains(sheet, centre))
        {
            throw centreNode.Fail("the centre lies outside the sheet");
        }

        // Null is kept to mean that the recipe names no order, which is different from an empty
        // list: Order refuses an empty list because there is at least one line.
        IReadOnlyList<int>? order = null;
        if (node.TryGet("order", out var orderNode))
        {
            order = Order(orderNode, lines.Count);
        }

        var phases = node.TryGet("phases", out var phasesNode) ? Phases(phasesNode, lines.Count) : [];
        var motifNode = node.Required("motif");
        var motif = motifNode.Text();
        if (!KnownMotif(motif))
        {
            throw motifNode.Fail($"no motif is named \"{motif}\"");
        }

        var scale = DefaultMotifScale;
        if (node.TryGet("motifScale", out var scaleNode))
        {
            scale = scaleNode.Float();
            if (scale <= 0f || scale > 2f)
            {
                throw scaleNode.Fail("the motif scale must lie in (0, 2]");
            }
        }

        var offset = node.TryGet("motifOffset", out var offsetNode) ? offsetNode.Point2() : Vector2.Zero;
        var paletteNode = node.Required("palette");
        var palette = paletteNode.Text();
        // The lookup only proves that the palette exists; the recipe stores its name.
        if (PaperPalettes.Find(palette) is null)
        {
            throw paletteNode.Fail($"no palette is named \"{palette}\"");
        }

        var description = node.TryGet("description", out var descriptionNode) ? descriptionNode.Text() : "";
        return new LevelRecipe(name, chapter, description, sheet, lines, centre, order, phases, motif, scale, offset, palette);
    }

    /// <summary>
    /// Tries the three forms in turn, and the first key found decides the outline. Whichever form
    /// is used, the result leaves counter-clockwise.
    /// </summary>
    private static Vector2[] Sheet(LevelFileNode node)
    {
        node.Object("rect", "regular", "outline");
        Vector2[] outline;
        if (node.TryGet("rect", out var rect))
        {
            var size = rect.Point2();
            if (size.X <= 0f || size.Y <= 0f)
            {
                throw rect.Fail("a rectangle needs a positive width and height");
            }

            // The rectangle is centred on the origin: [4, 2] gives (-2, -1), (2, -1), (2, 1), (-2,
            // 1).
            outline = [new(-size.X / 2, -size.Y / 2), new(size.X / 2, -size.Y / 2), new(size.X / 2, size.Y / 2), new(-size.X / 2, size.Y / 2)];
        }
        else if (node.TryGet("regular", out var regular))
        {
            var values = regular.Items();
            if (values.Count != 3)
            {
                throw regular.Fail("expected [sides, radius, rotation in degrees]");
            }

            var sides = values[0].Int();
            var radius = values[1].Float();
            if (sides < 3 || sides > 12 || radius <= 0f)
            {
                throw regular.Fail("a regular sheet needs 3 to 12 sides and a positive radius");
            }

            outline = Regular(sides, radius, values[2].Float());
        }
        else if (node.TryGet("outline", out var corners))
        {
            outline = corners.Polygon();
            if (!IsConvex(outline))
            {
                throw corners.Fail("the sheet must be convex, so that every line crosses it once and every piece is convex");
            }
        }
        else
        {
            throw node.Fail("expected one of \"rect\", \"regular\" or \"outline\"");
        }

        // IsConvex accepts either winding, so an outline written clockwise gets this far and is
        // turned round here.
        return Geometry.ConvexPolygon.CounterClockwise(outline);
    }

    private static List<RecipeLine> Lines(LevelFileNode node)
    {
        var lines = new List<RecipeLine>();
        foreach (var item in node.Items())
        {
            item.Object("x", "y", "from", "to");
            if (item.TryGet("x", out var x))
            {
                var at = x.Float();
                // The two points only fix where the line runs, because SheetCutter.Span finds
                // where the whole line through them meets the sheet. An x of 1.5 becomes (1.5,
                // -100) to (1.5, 100).
                lines.Add(new RecipeLine(new Vector2(at, -100f), new Vector2(at, 100f)));
            }
            else if (item.TryGet("y", out var y))
            {
                var at = y.Float();
                lines.Add(new RecipeLine(new Vector2(-100f, at), new Vector2(100f, at)));
            }
            else if (item.TryGet("from", out var from) && item.TryGet("to", out var to))
            {
                var a = from.Point2();
                var b = to.Point2();
                // Span normalises the difference of the two points, so coinciding points would
                // give no usable direction.
                if (Vector2.Distance(a, b) < 0.1f)
                {
                    throw item.Fail("the two points of a line must be apart");
                }

                lines.Add(new RecipeLine(a, b));
            }
            else
            {
                throw item.Fail("a line is {\"x\": X}, {\"y\": Y} or {\"from\": [x, y], \"to\": [x, y]}");
            }
        }

        if (lines.Count == 0)
        {
            throw node.Fail("a level needs at least one line");
        }

        return lines;
    }

    /// <summary>
    /// Accepts only a permutation of the zero-based line indices. The right count with nothing out
    /// of range or repeated means no line is left out: for three lines [2, 0, 1] passes, while [0,
    /// 0, 1] fails at the second 0.
    /// </summary>
    private static List<int> Order(LevelFileNode node, int lineCount)
    {
        var order = node.Ints();
        var seen = new bool[lineCount];
        if (order.Count != lineCount)
        {
            throw node.Fail($"the order must fold each of the {lineCount} lines once");
        }

        foreach (var line in order)
        {
            if (line < 0 || line >= lineCount || seen[line])
            {
                throw node.Fail($"the order must fold each of the {lineCount} lines once");
            }

            seen[line] = true;
        }

        return order;
    }

    private static List<int> Phases(LevelFileNode node, int lineCount)
    {
        var phases = node.Ints();
        for (var i = 0; i < phases.Count; i++)
        {
            // Boundaries must rise strictly and stay below the line count. With four lines [1, 3]
            // passes, but [2, 2] and [4] fail; with a single line only an empty list passes.
            if (phases[i] < 1 || phases[i] >= lineCount || (i > 0 && phases[i] <= phases[i - 1]))
            {
                throw node.Fail($"phase boundaries must grow and lie in 1 to {lineCount - 1}");
            }
        }

        return phases;
    }

    /// <summary>
    /// Places corners at equal angles from the rotation upwards, hence counter-clockwise, and
    /// rounds them to three decimals as SheetCutter does. Four sides, radius 2 and rotation 45 put
    /// the first corner at (1.414, 1.414).
    /// </summary>
    private static Vector2[] Regular(int sides, float radius, float rotation)
    {
        var outline = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (rotation + 360f * i / sides) * MathF.PI / 180f;
            outline[i] = new Vector2(MathF.Round(radius * MathF.Cos(angle), 3), MathF.Round(radius * MathF.Sin(angle), 3));
        }

        return outline;
    }

    /// <summary>
    /// Walks the corners in threes, wrapping at the end, and requires each to turn the same way as
    /// the first. A corner on a straight edge makes no turn, so it is refused too.
    /// </summary>
    private static bool IsConvex(Vector2[] polygon)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var c = polygon[(i + 2) % polygon.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // The cross product is twice the area of triangle abc; below this threshold the three
            // points count as lying on one line.
            var turn = MathF.Abs(cross) < 1e-6f ? 0 : Math.Sign(cross);
            if (turn == 0)
            {
                return false;
            }

            if (sign == 0)
            {
                sign = turn;
            }
            else if (turn != sign)
            {
                return false;
            }
        }

        return true;
    }

    private static bool KnownMotif(string name)
    {
        foreach (var motif in MotifLibrary.All)
        {
            // The match is exact, so a motif name in different case is unknown.
            if (motif.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(Vector2[] sheet, Vector2 point) => Geometry.ConvexPolygon.Contains(sheet, point);
}
