namespace Crease.Desktop.Interface;

/// <summary>
/// The lines of one label at one font pixel size and wrap width, kept until any of them
/// changes, so a steady label is broken into lines once.
/// </summary>
internal sealed class TextBlock
{
    private string? source;
    private int pixelSize;
    private float wrapWidth;

    public List<TextLine> Lines { get; } = [];

    /// <summary>Makes the lines those of this text, size and width, breaking it anew only when one of them changed.</summary>
    public void Update(string text, int pixels, float maxWidth, ITextMeasurer measurer)
    {
        if (pixels == pixelSize && maxWidth.Equals(wrapWidth) && string.Equals(source, text, StringComparison.Ordinal))
        {
            return;
        }

        source = text;
        pixelSize = pixels;
        wrapWidth = maxWidth;
        LineBreaker.Break(text, maxWidth, measurer, Lines);
    }
}
