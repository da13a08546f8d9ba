/*
 * Turns a level's JSON text into a LevelDefinition, checking its parts against each other on the
 * way. Read parses the text and gets the cut lines before the values that depend on them: their
 * count bounds the phases and orders, and the lines themselves go to LevelFileTemplateReader,
 * which tests the pieces against them. The definition is put together while the JsonDocument is
 * still open, since the nodes read from it.
 */
using System.Numerics;
using System.Text.Json;
using Crease.Platform.Content;

namespace Crease.Game.Play;

/// <summary>
/// Reads one level file (content name "levels/level-001" is levels/level-001.json) into a
/// <see cref="LevelDefinition"/>. Everything is read and checked before the level is made, so a bad
/// file raises one <see cref="ContentException"/> naming it and no level exists.
/// </summary>
internal static class LevelFileReader
{
    public static LevelDefinition Read(ResourceStore resources, string name)
    {
        // The path only names the file in errors; the text itself is loaded by content name.
        var file = resources.PathOf(name, ".json");
        var text = resources.LoadText(name);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "malformed JSON: " + e.Message, e);
        }

        using (document)
        {
            var root = new LevelFileNode(document.RootElement, file, "").Object(
                "id", "description", "paperTemplate", "backGroundSprite", "cutLineStart", "cutLineEnd", "cutLineDivededNum", "cutOrder");
            var id = root.Required("id").Int();
            var description = root.Required("description").Text();
            var backGround = root.TryGet("backGroundSprite", out var backGroundNode) ? backGroundNode.Sprite(resources) : null;
            var (starts, ends) = ReadCutLines(root);
            var phases = ReadPhases(root.Required("cutLineDivededNum"), starts.Count);
            var orders = ReadOrders(root.Required("cutOrder"), starts.Count);
            var template = LevelFileTemplateReader.Read(root.Required("paperTemplate"), resources, LastPart(name), starts, ends);
            return new LevelDefinition
            {
                Id = id,
                Description = description,
                Template = template,
                BackgroundSprite = backGround,
                LineStarts = starts,
                LineEnds = ends,
                PhaseBoundaries = phases,
                AcceptedOrders = orders,
            };
        }
    }

    /// <summary>
    /// Line i runs from Starts[i] to Ends[i], so both lists must have the same length. Errors are
    /// reported at cutLineStart, even when the end point is the wrong one.
    /// </summary>
    private static (List<Vector3> Starts, List<Vector3> Ends) ReadCutLines(LevelFileNode root)
    {
        var startNode = root.Required("cutLineStart");
        var starts = startNode.Points3();
        var ends = root.Required("cutLineEnd").Points3();
        if (starts.Count != ends.Count)
        {
            throw startNode.Fail($"{starts.Count} start points but {ends.Count} end points");
        }

        if (starts.Count == 0)
        {
            throw startNode.Fail("a level needs at least one cut line");
        }

        for (var i = 0; i < starts.Count; i++)
        {
            if (starts[i].Z != ends[i].Z)
            {
                throw startNode.Fail($"line {i} has its ends at different z, so it would not turn pieces within the paper");
            }

            // Measured in x and y only, as z is already known to be equal; ends closer than 0.01
            // count as one point, which gives a line no usable direction.
            if (Vector2.Distance(new Vector2(starts[i].X, starts[i].Y), new Vector2(ends[i].X, ends[i].Y)) < 0.01f)
            {
                throw startNode.Fail($"line {i} has no length");
            }
        }

        return (starts, ends);
    }

    /// <summary>
    /// Boundaries must rise strictly and stay within 1 to lineCount - 1. With 5 lines, [2, 4]
    /// passes while [2, 2] and [5] fail. An empty list passes, and is the only one a level with a
    /// single line can have.
    /// </summary>
    private static List<int> ReadPhases(LevelFileNode node, int lineCount)
    {
        var phases = node.Ints();
        for (var i = 0; i < phases.Count; i++)
        {
            if (phases[i] < 1 || phases[i] >= lineCount)
            {
                throw node.Fail($"phase boundary {phases[i]} at {i} is outside 1 to {lineCount - 1}");
            }

            if (i > 0 && phases[i] <= phases[i - 1])
            {
                throw node.Fail($"phase boundary {phases[i]} at {i} does not grow");
            }
        }

        return phases;
    }

    private static List<int> ReadOrders(LevelFileNode node, int lineCount)
    {
        var orders = node.Ints();
        for (var i = 0; i < orders.Count; i++)
        {
            // The cast folds both bounds into one test: -1 becomes 4294967295, which is above any
            // line count.
            if ((uint)orders[i] >= (uint)lineCount)
            {
                throw node.Fail($"line {orders[i]} at {i} is outside the {lineCount} cut lines");
            }
        }

        return orders;
    }

    /// <summary>
    /// "levels/level-001" gives "level-001". Without a slash LastIndexOf returns -1, so the slice
    /// starts at 0 and keeps the whole name.
    /// </summary>
    private static string LastPart(string name) => name[(name.LastIndexOf('/') + 1)..];
}
