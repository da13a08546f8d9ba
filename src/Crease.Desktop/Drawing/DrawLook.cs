namespace Crease.Desktop.Drawing;

/// <summary>How a batch of world geometry is textured and blended.</summary>
public enum DrawLook
{
    /// <summary>Vertex colour only.</summary>
    Flat,

    /// <summary>The batch's texture, clamped at its edges, blended over what is behind.</summary>
    Image,

    /// <summary>The dash pattern, repeated along a line.</summary>
    Dashes,

    /// <summary>The batch's texture repeated along a line.</summary>
    RepeatedImage,

    /// <summary>A bright colour added where the batch's texture is opaque: the victory shine.</summary>
    Shine,
}
