using Crease.Platform.Scenes;
using Crease.Platform.Tweens;

namespace Crease.Platform.Rendering;

/// <summary>
/// Something the host draws at the object's world transform. Higher <see cref="SortingOrder"/>
/// draws on top; a disabled renderer, or one on an inactive object, is not drawn.
/// </summary>
public abstract class Renderer : Component, IColored
{
    private Material material = new("Default");

    // A renderer starts with a default material of its own; an assigned one is shared until
    // Material is read.
    private bool ownsMaterial = true;

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The material drawn with. Assigning shares the given material (writes through this property
    /// reach every renderer using it) and drops any copy made by <see cref="Material"/>.
    /// </summary>
    public Material SharedMaterial
    {
        get => material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            material = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read replaces a shared material by a copy, so
    /// writing through it never changes other renderers. Later reads return the same copy.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material.Clone();
                ownsMaterial = true;
            }

            return material;
        }
    }

    protected override void OnCloned()
    {
        if (ownsMaterial)
        {
            material = material.Clone();
        }
    }
}
