using Crease.Desktop.Interface;

namespace Crease.Tests.Desktop.Interface;

/// <summary>Ten pixels a character, twenty for a Chinese one; counts its calls.</summary>
internal sealed class MonospaceMeasurer : ITextMeasurer
{
    public int Calls { get; private set; }

    public float Width(string text, int start, int length)
    {
        Calls++;
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            width += text[i] >= '\u2E80' ? 20f : 10f;
        }

        return width;
    }
}
