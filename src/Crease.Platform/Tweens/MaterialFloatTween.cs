/*
 * Drives one named float from its current value to a fixed target. Begin reads the start under the
 * same name that Apply writes, so Begin must run first; until then the start is 0.
 */
namespace Crease.Platform.Tweens;

/// <summary>One named float of a material (or anything with named floats).</summary>
internal sealed class MaterialFloatTween : Tween
{
    private readonly IFloatProperties properties;
    private readonly string name;
    private readonly float to;
    private float from;

    public MaterialFloatTween(IFloatProperties properties, string name, float to, float duration)
        : base(properties, duration, null)
    {
        this.properties = properties;
        this.name = name;
        this.to = to;
    }

    private protected override void Begin() => from = properties.GetFloat(name);

    private protected override void Apply(float t) => properties.SetFloat(name, TweenMath.Lerp(from, to, t));
}
