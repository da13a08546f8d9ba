using FontStashSharp;
using Microsoft.Xna.Framework;
using RectangleF = Crease.Platform.Rendering.RectangleF;
using Texture = Crease.Platform.Rendering.Texture;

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

    /// <summary>The picture's engine texture, uploaded only once it is drawn; null for flat colour (and text).</summary>
    public Texture? Picture;

    /// <summary>The part of the picture drawn, in its own pixels from its top row down.</summary>
    public RectangleF Source;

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

    /// <summary>From the picture's pixels (or the text's) to window pixels.</summary>
    public Vector2 Scale;
}
