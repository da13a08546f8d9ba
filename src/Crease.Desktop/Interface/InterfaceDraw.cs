using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Crease.Desktop.Interface;

/// <summary>
/// One thing the interface draws, as SpriteBatch takes it: a picture (a texture's source
/// rectangle) or a line of text (a font and a stretch of a string), placed, tinted and turned,
/// under a clip and a blend.
/// </summary>
internal struct InterfaceDraw
{
    /// <summary>The window pixels it may touch.</summary>
    public Rectangle Clip;

    /// <summary>Added onto what lies beneath (a hovered button's lift) rather than blended over it.</summary>
    public bool Brightens;

    /// <summary>The picture's texture; null for text.</summary>
    public Texture2D? Texture;

    public Rectangle Source;

    /// <summary>The text's face at the pixel size it shows at; null for a picture.</summary>
    public SpriteFontBase? Font;

    public string? Text;

    public int TextStart;

    public int TextLength;

    /// <summary>The top-left corner in viewport pixels.</summary>
    public Vector2 Position;

    /// <summary>Premultiplied.</summary>
    public Color Tint;

    public float Rotation;

    public Vector2 Scale;
}
