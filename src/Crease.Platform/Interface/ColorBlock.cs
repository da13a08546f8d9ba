using Crease.Platform.Rendering;

namespace Crease.Platform.Interface;

/// <summary>The tints of a button's target graphic in each of its states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>
    /// White at rest and under the pointer (the host draws the hover as a lift, which a darker
    /// tint would read against), darker while held, greyed and half clear when not interactable.
    /// </summary>
    public static ColorBlock Default => new(
        Color.White,
        Color.White,
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
