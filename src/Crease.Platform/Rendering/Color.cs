namespace Crease.Platform.Rendering;

/// <summary>A linear RGBA colour, each channel nominally 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Channel-wise blend; exact at both ends, unclamped so overshooting easings carry through.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var s = 1f - t;
        return new Color(
            from.R * s + to.R * t,
            from.G * s + to.G * t,
            from.B * s + to.B * t,
            from.A * s + to.A * t);
    }
}
