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

    /// <summary>
    /// Multiplied with <see cref="Color"/> when drawn: a button's state colour. Kept apart from the
    /// colour so the game's own colour, and tweens of it, survive hovering and pressing.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour the host draws with: <see cref="Color"/> times <see cref="Tint"/>, channel by channel.</summary>
    public Color DrawnColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// How far beyond its rectangle, on every side and in the rectangle's own units, the graphic
    /// still catches the pointer: a small mark can take presses on a comfortable area without
    /// being drawn larger.
    /// </summary>
    public float HitMargin { get; set; }

    /// <summary>A special look (the locked look of a button); null draws plainly. Shared, never copied.</summary>
    public Material? Material { get; set; }

    public RectTransform? RectTransform => GetComponent<RectTransform>();
}
