using System.Globalization;

namespace Crease.Game.Languages;

/// <summary>
/// One caption the player reads, in each language. A caption with "{0}" is filled in when shown
/// (numbers in the invariant culture). <paramref name="EnglishFontSize"/>, when set, replaces the
/// label's own font size in English, for the few places where the natural English is longer than
/// its label is wide.
/// </summary>
public sealed record Caption(string Chinese, string English, float? EnglishFontSize = null)
{
    public string In(Language language) => language == Language.English ? English : Chinese;

    /// <summary>The caption in <paramref name="language"/> with <paramref name="arguments"/> in its holes; unchanged without arguments.</summary>
    public string Format(Language language, object[] arguments) =>
        arguments.Length == 0 ? In(language) : string.Format(CultureInfo.InvariantCulture, In(language), arguments);
}
