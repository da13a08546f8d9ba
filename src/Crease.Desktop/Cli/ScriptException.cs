using System.Globalization;
using System.Text;

namespace Crease.Desktop.Cli;

/// <summary>A script line that cannot be carried out; ends the script with status 1.</summary>
public sealed class ScriptException(int line, string reason) : Exception($"script line {line}: {Shown(reason)}")
{
    /// <summary>The most characters of a reason shown; a reason quotes the script, whose lines may be of any length.</summary>
    public const int MostShown = 200;

    public int Line { get; } = line;

    /// <summary>The reason as shown: control characters escaped, cut short past <see cref="MostShown"/> characters.</summary>
    public string Reason { get; } = Shown(reason);

    private static string Shown(string reason)
    {
        var text = new StringBuilder(Math.Min(reason.Length, MostShown + 3));
        for (var i = 0; i < reason.Length; i++)
        {
            if (text.Length >= MostShown)
            {
                return text.Append("...").ToString();
            }

            var c = reason[i];
            if (char.IsHighSurrogate(c) && i + 1 < reason.Length && char.IsLowSurrogate(reason[i + 1]))
            {
                text.Append(c).Append(reason[++i]);
            }
            else if (char.IsControl(c) || c == '\uFFFD' || char.IsSurrogate(c))
            {
                // Bytes that were not text, and control characters, would reach the terminal raw.
                text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }
}
