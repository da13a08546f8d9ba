using System.Text;

namespace Crease.Desktop.Cli;

/// <summary>
/// The part of a script's text an error message repeats: at most <see cref="MaxLength"/> characters,
/// control characters, broken surrogates and undecodable bytes shown as '?', so a huge or binary line stays one short line.
/// </summary>
public static class ScriptExcerpt
{
    public const int MaxLength = 60;

    public static string Of(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, MaxLength) + 1);
        for (var i = 0; i < text.Length && shown.Length < MaxLength; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(c).Append(text[++i]);
            }
            else
            {
                shown.Append(char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ? '?' : c);
            }
        }

        return shown.Length < text.Length ? shown.Append('…').ToString() : shown.ToString();
    }
}
