namespace Crease.Desktop.Interface;

/// <summary>Widths of runs of text in one font at one size.</summary>
internal interface ITextMeasurer
{
    /// <summary>The drawn width of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>.</summary>
    float Width(string text, int start, int length);
}
