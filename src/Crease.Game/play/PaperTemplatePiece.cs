using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.Game.Play;

/// <summary>One foldable piece: outline, the two faces, the marker that stands for it and the patterns it carries.</summary>
public sealed class PaperTemplatePiece
{
    internal PaperTemplatePiece(
        Vector2[] outline,
        int[] triangles,
        Color frontColor,
        Color backColor,
        Sprite? frontTexture,
        Sprite? backTexture,
        Vector3 marker,
        PaperTemplateShape[] patterns,
        PaperTemplateShape[] patternsGray)
    {
        Outline = outline;
        Triangles = triangles;
        FrontColor = frontColor;
        BackColor = backColor;
        FrontTexture = frontTexture;
        BackTexture = backTexture;
        Marker = marker;
        Patterns = patterns;
        PatternsGray = patternsGray;
    }

    public IReadOnlyList<Vector2> Outline { get; }

    public Color FrontColor { get; }

    public Color BackColor { get; }

    public Sprite? FrontTexture { get; }

    public Sprite? BackTexture { get; }

    /// <summary>The point that stands for the piece in side tests, in world units.</summary>
    public Vector3 Marker { get; }

    /// <summary>Coloured shapes, seen once the piece is turned over.</summary>
    public IReadOnlyList<PaperTemplateShape> Patterns { get; }

    /// <summary>Grey twins of the patterns, seen while the piece lies unfolded.</summary>
    public IReadOnlyList<PaperTemplateShape> PatternsGray { get; }

    internal int[] Triangles { get; }
}
