using System.Text;
using FontStashSharp;

namespace Crease.Desktop.Interface;

/// <summary>Measures runs of text with a font of the chain, through one reused buffer.</summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    private readonly StringBuilder buffer = new();

    public SpriteFontBase? Font { get; set; }

    public float Width(string text, int start, int length)
    {
        if (length == 0 || Font is null)
        {
            return 0f;
        }

        buffer.Clear().Append(text, start, length);
        return Font.MeasureString(buffer).X;
    }
}
