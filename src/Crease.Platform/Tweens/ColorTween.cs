/*
 * Moves the tint of an IColored to a fixed target. Begin captures the starting colour, so it must
 * run before Apply, which writes the blend for progress t.
 */
using Crease.Platform.Rendering;

namespace Crease.Platform.Tweens;

internal sealed class ColorTween : Tween
{
    private readonly IColored colored;
    private readonly Color to;
    private Color from;

    public ColorTween(IColored colored, Color to, float duration)
        : base(colored, duration, null)
    {
        this.colored = colored;
        this.to = to;
    }

    private protected override void Begin() => from = colored.Color;

    private protected override void Apply(float t) => colored.Color = Color.Lerp(from, to, t);
}
