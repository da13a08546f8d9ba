/*
 * Turns a tree of JSON nodes into text through one recursive walk over a shared StringBuilder.
 * Write starts the walk at depth 0; Append picks a layout by node type and hands objects and
 * multi-line arrays to helpers, which call it back one level deeper. IsFlat decides which arrays
 * stay on one line. Callers pass floats through Number while building the tree, so that they are
 * already rounded when they get here.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Writes JSON for people to read and diff: objects indented, arrays of numbers (and arrays of
/// such arrays) on one line, numbers at most three decimals, LF line ends.
/// </summary>
public static class CompactJson
{
    public static string Write(JsonNode node)
    {
        var text = new StringBuilder();
        Append(text, node, 0);
        text.Append('\n');
        return text.ToString();
    }

    /// <summary>A number as the level files write it: rounded to thousandths, no trailing zeros, never "-0".</summary>
    public static JsonNode Number(float value)
    {
        // Halves go away from zero, so 0.0625 becomes 0.063. A small negative such as -0.0004
        // rounds to negative zero, which equals 0 and is replaced by plain 0 on the next line.
        var rounded = Math.Round((double)value, 3, MidpointRounding.AwayFromZero);
        return JsonValue.Create(rounded == 0 ? 0d : rounded);
    }

    /// <summary>
    /// The caller has already indented the line; depth only sets the indentation of lines that a
    /// nested object or array starts.
    /// </summary>
    private static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        switch (node)
        {
            case JsonObject obj:
                AppendObject(text, obj, depth);
                break;
            // This case must stand before the general array case, which would otherwise take flat
            // arrays too. An empty array counts as flat and comes out as [].
            case JsonArray array when IsFlat(array):
                text.Append('[');
                for (var i = 0; i < array.Count; i++)
                {
                    if (i > 0)
                    {
                        text.Append(", ");
                    }

                    Append(text, array[i], depth);
                }

                text.Append(']');
                break;
            case JsonArray array:
                AppendArray(text, array, depth);
                break;
            case JsonValue value when value.TryGetValue(out double number):
                text.Append(number.ToString("0.###", CultureInfo.InvariantCulture));
                break;
            // A value created from an int does not read back as a double, so whole numbers such as
            // ids and line indices are caught here.
            case JsonValue value when value.TryGetValue(out int integer):
                text.Append(integer.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                text.Append(node?.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) ?? "null");
                break;
        }
    }

    private static void AppendObject(StringBuilder text, JsonObject obj, int depth)
    {
        if (obj.Count == 0)
        {
            text.Append("{}");
            return;
        }

        text.Append("{\n");
        var i = 0;
        foreach (var (key, value) in obj)
        {
            Indent(text, depth + 1);
            text.Append(JsonSerializer.Serialize(key)).Append(": ");
            Append(text, value, depth + 1);
            // The counter is raised before the comparison, so the last member gets no comma, which
            // JSON forbids there.
            text.Append(++i < obj.Count ? ",\n" : "\n");
        }

        Indent(text, depth);
        text.Append('}');
    }

    private static void AppendArray(StringBuilder text, JsonArray array, int depth)
    {
        if (array.Count == 0)
        {
            text.Append("[]");
            return;
        }

        text.Append("[\n");
        for (var i = 0; i < array.Count; i++)
        {
            Indent(text, depth + 1);
            Append(text, array[i], depth + 1);
            text.Append(i + 1 < array.Count ? ",\n" : "\n");
        }

        Indent(text, depth);
        text.Append(']');
    }

    /// <summary>
    /// An object or a string at any nesting depth makes the array multi-line: [[0, 1], [2, 3]] is
    /// flat, ["a"] is not. Nulls and booleans do not break flatness.
    /// </summary>
    private static bool IsFlat(JsonArray array)
    {
        foreach (var item in array)
        {
            if (item is JsonObject || (item is JsonArray inner && !IsFlat(inner)) || (item is JsonValue value && value.GetValueKind() == JsonValueKind.String))
            {
                return false;
            }
        }

        return true;
    }

    private static void Indent(StringBuilder text, int depth) => text.Append(' ', depth * 2);
}
