namespace Crease.Platform.Interface;

/// <summary>
/// A text label drawn in the bundled font chain inside its rectangle. Like every graphic it is a
/// raycast target unless told otherwise; clear <see cref="Graphic.RaycastTarget"/> on a label
/// that lies over something the pointer should reach. "\n" starts a new line.
/// </summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;

    /// <summary>The characters shown; null reads back as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>Height of the font in the rectangle's own units (reference pixels under a canvas).</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the block of lines sits in the rectangle, and how each line is aligned within it.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>
    /// Breaks lines that are wider than the rectangle, at spaces or between Chinese characters;
    /// off, only "\n" breaks and long lines run past the edges.
    /// </summary>
    public bool Wrap { get; set; } = true;
}
