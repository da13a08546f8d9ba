namespace Crease.Platform.Interface;

/// <summary>A <see cref="TextAnchor"/> as fractions: 0 left or top, 0.5 centre, 1 right or bottom.</summary>
public static class TextAnchors
{
    /// <summary>0 for a left anchor, 0.5 for a centred one, 1 for a right one.</summary>
    public static float Horizontal(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 for an upper anchor, 0.5 for a middle one, 1 for a lower one (measured downwards).</summary>
    public static float Vertical(TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
