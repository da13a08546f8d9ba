using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.Game.Play;

/// <summary>The level's line-art picture laid over the main paper, and where it sits.</summary>
public sealed class PaperTemplateGrayPattern
{
    internal PaperTemplateGrayPattern(Sprite sprite, Vector3 position, float scale)
    {
        Sprite = sprite;
        Position = position;
        Scale = scale;
    }

    public Sprite Sprite { get; }

    public Vector3 Position { get; }

    /// <summary>Uniform scale of the sprite.</summary>
    public float Scale { get; }
}
