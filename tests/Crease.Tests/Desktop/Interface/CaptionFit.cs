using Crease.Desktop.Interface;
using Crease.Platform.Interface;
using FontStashSharp;

namespace Crease.Tests.Desktop.Interface;

/// <summary>
/// Whether a label's text fits its rectangle as the window lays it out: broken into lines by the
/// window's own line breaker, measured with the bundled font chain at the pixel sizes the window
/// draws at, no line wider than the rectangle, no word cut in two, and the lines no taller than it.
/// </summary>
internal sealed class CaptionFit(FontSystem fonts)
{
    // The window's scale at its opening size (540 × 960) and full screen at 1080 × 1920.
    private static readonly float[] Scales = [0.5f, 1f];

    // Rounding of glyph positions, in reference pixels.
    private const float Slack = 0.5f;

    private readonly FontMeasurer measurer = new();
    private readonly List<TextLine> lines = [];

    /// <summary>Adds a line to <paramref name="problems"/> for each way <paramref name="text"/> does not fit.</summary>
    public void Check(Text text, List<string> problems)
    {
        var value = text.Value;
        if (value.Length == 0)
        {
            return;
        }

        var area = text.RectTransform!.Rect;
        foreach (var scale in Scales)
        {
            var pixels = Math.Clamp((int)MathF.Round(text.FontSize * scale), 1, 400);
            var font = fonts.GetFont(pixels);
            var perPixel = text.FontSize / pixels;
            measurer.Font = font;
            LineBreaker.Break(value, text.Wrap ? area.Width / perPixel : float.PositiveInfinity, measurer, lines);

            var where = $"{text.Owner.Path} \"{value.Replace("\n", "\\n")}\" at {pixels} px in {area.Width} × {area.Height}";
            for (var i = 0; i < lines.Count; i++)
            {
                var width = lines[i].Width * perPixel;
                if (width > area.Width + Slack)
                {
                    problems.Add($"{where}: a line is {width:F0} wide");
                }

                if (i > 0 && CutsAWord(value, lines[i - 1], lines[i]))
                {
                    problems.Add($"{where}: a word is cut at \"{value.Substring(lines[i].Start, Math.Min(6, lines[i].Length))}\"");
                }
            }

            var height = lines.Count * font.LineHeight * perPixel;
            if (height > area.Height + Slack)
            {
                problems.Add($"{where}: {lines.Count} line(s) are {height:F0} tall");
            }
        }
    }

    // A break with neither a space, a new line nor a Chinese character on either side of it.
    private static bool CutsAWord(string text, TextLine before, TextLine after)
    {
        var end = before.Start + before.Length;
        return end == after.Start && end > 0 && !IsWide(text[end - 1]) && !IsWide(text[end]);
    }

    private static bool IsWide(char c) => c >= '\u2E80';
}
