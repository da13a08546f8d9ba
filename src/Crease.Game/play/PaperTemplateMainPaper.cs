using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.Game.Play;

/// <summary>The fixed central piece of a level: outline, colour or texture, the paper centre and the full-colour picture.</summary>
public sealed class PaperTemplateMainPaper
{
    internal PaperTemplateMainPaper(Vector2[] outline, int[] triangles, Color color, Sprite? texture, Vector3 center, Sprite picture)
    {
        Outline = outline;
        Triangles = triangles;
        Color = color;
        Texture = texture;
        Center = center;
        Picture = picture;
    }

    public IReadOnlyList<Vector2> Outline { get; }

    public Color Color { get; }

    /// <summary>Drawn tinted by <see cref="Color"/> when set.</summary>
    public Sprite? Texture { get; }

    /// <summary>The paper centre that every side test measures from.</summary>
    public Vector3 Center { get; }

    /// <summary>The level's picture in full colour, carried hidden under the centre marker.</summary>
    public Sprite Picture { get; }

    internal int[] Triangles { get; }
}
