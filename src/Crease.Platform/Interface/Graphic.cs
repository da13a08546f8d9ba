using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Tweens;

namespace Crease.Platform.Interface;

/// <summary>
/// A drawn interface element filling its object's <see cref="RectTransform"/>. When
/// <see cref="RaycastTarget"/> is set it also catches the pointer, whatever its colour, so a
/// transparent image still blocks what lies under it.
/// </summary>
public abstract class Graphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A special look (the locked look of a button); null draws plainly. Shared, never copied.</summary>
    public Material? Material { get; set; }

    public RectTransform? RectTransform => GetComponent<RectTransform>();
}
