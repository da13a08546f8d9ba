/*
 * Turns script text into the list of commands that ScriptRunner later plays. Parse cuts each line
 * into a command word and the rest, looks the word up in Shapes, and has Arguments check the rest
 * against that shape. Arguments stay strings, so the runner converts them again, through Number
 * for the floats. The first bad line throws a ScriptException with its 1-based number.
 */
using System.Globalization;

namespace Crease.Desktop.Cli;

/// <summary>
/// Reads a script: one command per line, "#" starts a comment. Every line is checked before
/// anything runs, so a typo on line 40 does not leave a half-played run behind.
/// </summary>
public static class ScriptParser
{
    /// <summary>Characters a line may have, its comment included; a script's lines are a few dozen.</summary>
    public const int MaxLineLength = 1000;

    /// <summary>
    /// Array length is the argument count, and each entry picks the check in Arguments. Names match
    /// case-sensitively. A command added here also needs a case in ScriptRunner.Play, which throws
    /// on names it does not know.
    /// </summary>
    private static readonly Dictionary<string, string[]> Shapes = new(StringComparer.Ordinal)
    {
        ["wait"] = ["seconds"],
        ["frames"] = ["count"],
        ["click"] = ["path"],
        ["tap"] = ["number", "number"],
        ["drag"] = ["number", "number", "number", "number", "count"],
        ["wheel"] = ["number", "number", "number"],
        ["key"] = ["key"],
        ["solve"] = [],
        ["expect-log"] = ["text"],
        ["quit"] = [],
    };

    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length > MaxLineLength)
            {
                throw new ScriptException(i + 1, $"the line has {line.Length} characters, more than the {MaxLineLength} allowed");
            }

            // The cut comes anywhere in the line, even inside an argument: "expect-log a#b" looks
            // for "a".
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line[..hash];
            }

            // Trimming also drops the '\r' that splitting on '\n' leaves behind.
            line = line.Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var space = line.IndexOfAny([' ', '\t']);
            var name = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            if (!Shapes.TryGetValue(name, out var shape))
            {
                throw new ScriptException(i + 1, $"unknown command '{ScriptExcerpt.Of(name)}'");
            }

            commands.Add(new ScriptCommand(i + 1, name, Arguments(i + 1, name, rest, shape)));
        }

        return commands;
    }

    /// <summary>
    /// Throws on malformed text, so pass only arguments that Parse has accepted; style and culture
    /// match the checks in Arguments.
    /// </summary>
    public static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string[] Arguments(int line, string name, string rest, string[] shape)
    {
        // These take the whole rest of the line as one argument, inner spaces included.
        if (shape is ["text"] or ["path"])
        {
            return rest.Length > 0 ? [rest] : throw new ScriptException(line, $"{name} needs a {shape[0]}");
        }

        var parts = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != shape.Length)
        {
            throw new ScriptException(line, $"{name} takes {shape.Length} argument(s): {string.Join(' ', shape)}");
        }

        for (var k = 0; k < parts.Length; k++)
        {
            // NumberStyles.None allows digits only, so "-1" and "+5" fail as counts, as does a
            // value beyond int. IsFinite turns away NaN and infinity.
            var ok = shape[k] switch
            {
                "count" => int.TryParse(parts[k], NumberStyles.None, CultureInfo.InvariantCulture, out _),
                "key" => ScriptKeys.TryParse(parts[k], out _),
                "seconds" => float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s),
                _ => float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n),
            };
            if (!ok)
            {
                throw new ScriptException(line, $"{name}: '{ScriptExcerpt.Of(parts[k])}' is not a valid {shape[k]}");
            }
        }

        return parts;
    }
}
