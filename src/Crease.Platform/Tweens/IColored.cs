using Crease.Platform.Rendering;

namespace Crease.Platform.Tweens;

/// <summary>Anything with a tint a colour tween can drive (sprite renderers, images).</summary>
public interface IColored
{
    Color Color { get; set; }
}
