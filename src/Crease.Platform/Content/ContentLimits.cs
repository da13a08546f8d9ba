namespace Crease.Platform.Content;

/// <summary>
/// The sizes content is held to before it is read further, so a damaged or hostile file is refused
/// naming itself instead of taking the memory or the start-up time. Each is far above what the game
/// ships (levels of 30 KB, sounds of 3 MB, pictures of at most 1080 × 1920).
/// </summary>
public static class ContentLimits
{
    /// <summary>A JSON or other text file.</summary>
    public const long MaxTextBytes = 4L * 1024 * 1024;

    /// <summary>A sound, a picture or a font.</summary>
    public const long MaxBinaryBytes = 64L * 1024 * 1024;

    /// <summary>A picture's width and its height, each.</summary>
    public const int MaxImageSide = 4096;

    /// <summary>Why a picture of this size is not taken, or null when it is.</summary>
    public static string? ImageRefusal(int width, int height) =>
        width <= 0 || height <= 0 ? $"a picture of {width} × {height} pixels has no area"
        : width > MaxImageSide || height > MaxImageSide
            ? $"a picture of {width} × {height} pixels is larger than the {MaxImageSide} × {MaxImageSide} allowed"
            : null;
}
