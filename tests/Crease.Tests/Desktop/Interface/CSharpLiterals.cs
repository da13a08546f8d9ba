/*
 * Collects the characters that C# source can show through its literals, with a small hand-written
 * scanner instead of a compiler. ScanCode walks over code and hands each literal to ScanQuoted or,
 * by way of ScanString, to ScanRaw; those call ScanCode back for an interpolation hole, so
 * literals nest to any depth. Each scanner takes a position and returns where to go on, and all
 * append to the same StringBuilder. Characters come out in source order with repeats.
 */
using System.Globalization;
using System.Text;

namespace Crease.Tests.Desktop.Interface;

/// <summary>
/// The characters inside the string and character literals of C# source: regular, verbatim,
/// interpolated (holes are read as code, so their own literals count too) and raw literals;
/// comments are skipped. Mirrors the reader in tools/fonts/subset.py.
/// </summary>
public static class CSharpLiterals
{
    public static string Characters(string source)
    {
        var found = new StringBuilder();
        ScanCode(source, 0, inHole: false, found);
        return found.ToString();
    }

    /// <summary>
    /// In a hole, returns the index of the closing brace itself, not the one after, and the caller
    /// steps over it. Otherwise runs to the end of the source.
    /// </summary>
    private static int ScanCode(string s, int i, bool inHole, StringBuilder found)
    {
        // Counts braces opened inside the hole: in {new[] { "a" }.Length} the first '}' brings
        // depth from 1 to 0, and only the second ends the hole.
        var depth = 0;
        while (i < s.Length)
        {
            var c = s[i];
            if (string.CompareOrdinal(s, i, "//", 0, 2) == 0)
            {
                var end = s.IndexOf('\n', i);
                i = end < 0 ? s.Length : end;
            }
            else if (string.CompareOrdinal(s, i, "/*", 0, 2) == 0)
            {
                var end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? s.Length : end + 2;
            }
            else if (c == '\'')
            {
                // Character literals must be scanned for their quotes too: '"' skipped as plain
                // code would seem to open a string.
                i = ScanQuoted(s, i + 1, '\'', verbatim: false, dollars: 0, found);
            }
            else if (c is '$' or '@' or '"' && StringStart(s, i) is { } start)
            {
                i = ScanString(s, start, found);
            }
            else if (c == '{')
            {
                depth++;
                i++;
            }
            else if (c == '}')
            {
                if (inHole && depth == 0)
                {
                    return i;
                }

                depth--;
                i++;
            }
            else
            {
                i++;
            }
        }

        return i;
    }

    /// <summary>
    /// Reads the prefix in either order, $@ or @$. For $$""" it gives two dollars and the index of
    /// the first quote; null means that no string starts here.
    /// </summary>
    private static (int Dollars, bool Verbatim, int Quote)? StringStart(string s, int i)
    {
        var j = i;
        var dollars = 0;
        var verbatim = false;
        while (j < s.Length && s[j] is '$' or '@')
        {
            if (s[j] == '$')
            {
                dollars++;
            }
            else if (verbatim)
            {
                return null;
            }
            else
            {
                verbatim = true;
            }

            j++;
        }

        return j < s.Length && s[j] == '"' ? (dollars, verbatim, j) : null;
    }

    private static int ScanString(string s, (int Dollars, bool Verbatim, int Quote) start, StringBuilder found)
    {
        var j = start.Quote;
        var quotes = 0;
        // The run of quotes tells the forms apart: one opens an ordinary literal, two are an empty
        // one, three or more are read as raw.
        while (j + quotes < s.Length && s[j + quotes] == '"')
        {
            quotes++;
        }

        if (quotes >= 3)
        {
            return ScanRaw(s, j + quotes, quotes, start.Dollars, found);
        }

        return quotes == 2 ? j + 2 : ScanQuoted(s, j + 1, '"', start.Verbatim, start.Dollars, found);
    }

    private static int ScanQuoted(string s, int j, char close, bool verbatim, int dollars, StringBuilder found)
    {
        while (j < s.Length)
        {
            var c = s[j];
            // Must come before the test for the closing quote, or the first of a doubled quote
            // would end the verbatim literal.
            if (verbatim && c == close && j + 1 < s.Length && s[j + 1] == close)
            {
                found.Append(close);
                j += 2;
            }
            else if (c == close)
            {
                return j + 1;
            }
            else if (c == '\n' && !verbatim)
            {
                return j;
            }
            else if (c == '\\' && !verbatim)
            {
                j = ScanEscape(s, j, found);
            }
            else if (dollars > 0 && c == '{')
            {
                if (j + 1 < s.Length && s[j + 1] == '{')
                {
                    found.Append('{');
                    j += 2;
                }
                else
                {
                    // ScanCode stops on the hole's '}', so one more step returns to the text.
                    j = ScanCode(s, j + 1, inHole: true, found) + 1;
                }
            }
            else if (dollars > 0 && c == '}' && j + 1 < s.Length && s[j + 1] == '}')
            {
                found.Append('}');
                j += 2;
            }
            else
            {
                found.Append(c);
                j++;
            }
        }

        return j;
    }

    /// <summary>
    /// Takes the index of the backslash and returns the index after the escape, adding a character
    /// only for the numeric forms.
    /// </summary>
    private static int ScanEscape(string s, int j, StringBuilder found)
    {
        var kind = j + 1 < s.Length ? s[j + 1] : '\0';
        var digits = kind switch
        {
            'u' => 4,
            'U' => 8,
            _ => 0,
        };
        if (kind == 'x')
        {
            // \x takes one to four digits, as many as follow: in "\x41g" it stops after two,
            // giving 'A', and 'g' is read as text.
            while (digits < 4 && j + 2 + digits < s.Length && Uri.IsHexDigit(s[j + 2 + digits]))
            {
                digits++;
            }
        }

        // Simple escapes such as \n or \" add nothing, but both characters are skipped, so an
        // escaped quote does not close the literal.
        if (digits == 0)
        {
            return j + 2;
        }

        var end = Math.Min(s.Length, j + 2 + digits);
        if (int.TryParse(s.AsSpan(j + 2, end - (j + 2)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code) &&
            Rune.IsValid(code))
        {
            found.Append(new Rune(code).ToString());
        }

        return j + 2 + digits;
    }

    private static int ScanRaw(string s, int j, int quotes, int dollars, StringBuilder found)
    {
        // Only a run as long as the opening one closes the literal, so """ inside a literal opened
        // with four quotes is text.
        var close = new string('"', quotes);
        while (j < s.Length)
        {
            if (string.CompareOrdinal(s, j, close, 0, quotes) == 0)
            {
                return j + quotes;
            }

            if (dollars > 0 && s[j] == '{')
            {
                var run = 0;
                while (j + run < s.Length && s[j + run] == '{')
                {
                    run++;
                }

                // A hole opens with as many braces as there are dollars, and any beyond that are
                // text: with $$, "{{{x" adds one '{' and then scans x as code. A shorter run is
                // all text.
                if (run >= dollars)
                {
                    found.Append('{', run - dollars);
                    j = ScanCode(s, j + run, inHole: true, found);
                    while (j < s.Length && s[j] == '}')
                    {
                        j++;
                    }

                    continue;
                }

                found.Append('{', run);
                j += run;
                continue;
            }

            found.Append(s[j]);
            j++;
        }

        return j;
    }
}
