using Crease.Platform.Rendering;

namespace Crease.Desktop.Drawing;

/// <summary>What a run of geometry shares, so it can go to the GPU in one draw: a look and, for textured looks, the texture.</summary>
public readonly record struct BatchKey(DrawLook Look, Texture? Texture)
{
    public static BatchKey Flat => new(DrawLook.Flat, null);

    public static BatchKey Dashes => new(DrawLook.Dashes, null);
}
