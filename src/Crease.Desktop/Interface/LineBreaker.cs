namespace Crease.Desktop.Interface;

/// <summary>
/// Splits a text into lines: at every "\n", and when wrapping, wherever a line would grow wider
/// than the limit. Lines break after spaces (which are then dropped from both lines) and
/// between Chinese characters, but never before closing punctuation nor after opening
/// punctuation; a single word wider than the limit is cut between characters.
/// </summary>
internal static class LineBreaker
{
    // Slack for float noise when a run is exactly as wide as the limit.
    private const float Slack = 0.01f;

    private const string NoBreakBefore = "，。、：；！？）》」』】〉,.:;!?)]}";
    private const string NoBreakAfter = "（《「『【〈([{";

    /// <summary>Clears <paramref name="lines"/> and fills it; <paramref name="maxWidth"/> of infinity never wraps.</summary>
    public static void Break(string text, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        if (text.Length == 0)
        {
            return;
        }

        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            var contentEnd = paragraphEnd > start && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            BreakParagraph(text, start, contentEnd, maxWidth, measurer, lines);
            if (end < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || start == end)
        {
            lines.Add(new TextLine(start, end - start, measurer.Width(text, start, end - start)));
            return;
        }

        var lineStart = start;
        while (lineStart < end)
        {
            // The furthest break whose line still fits.
            var best = -1;
            var bestWidth = 0f;
            for (var i = lineStart + 1; i <= end; i++)
            {
                if (i < end && !CanBreak(text, i))
                {
                    continue;
                }

                var visibleEnd = TrimEnd(text, lineStart, i);
                var width = measurer.Width(text, lineStart, visibleEnd - lineStart);
                if (width > maxWidth + Slack)
                {
                    break;
                }

                best = i;
                bestWidth = width;
            }

            if (best < 0)
            {
                best = CutWord(text, lineStart, end, maxWidth, measurer, out bestWidth);
                lines.Add(new TextLine(lineStart, best - lineStart, bestWidth));
                lineStart = best;
                continue;
            }

            lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, best) - lineStart, bestWidth));
            lineStart = SkipSpaces(text, best, end);
        }
    }

    // The longest run of whole characters from start that fits, at least one character.
    private static int CutWord(string text, int start, int end, float maxWidth, ITextMeasurer measurer, out float width)
    {
        var cut = NextCharacter(text, start);
        width = measurer.Width(text, start, cut - start);
        while (cut < end)
        {
            var next = NextCharacter(text, cut);
            var wider = measurer.Width(text, start, next - start);
            if (wider > maxWidth + Slack)
            {
                break;
            }

            cut = next;
            width = wider;
        }

        return cut;
    }

    private static int NextCharacter(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;

    private static bool CanBreak(string text, int index)
    {
        var before = text[index - 1];
        var after = text[index];
        if (after == ' ' || NoBreakBefore.Contains(after) || NoBreakAfter.Contains(before) || char.IsLowSurrogate(after))
        {
            return false;
        }

        return before == ' ' || IsWide(before) || IsWide(after);
    }

    // Scripts written without spaces, where a line may break between any two characters.
    private static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private static int SkipSpaces(string text, int index, int end)
    {
        while (index < end && text[index] == ' ')
        {
            index++;
        }

        return index;
    }
}
