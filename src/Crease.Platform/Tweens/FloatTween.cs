namespace Crease.Platform.Tweens;

/// <summary>A float reached through a setter; the start comes from a getter or is fixed.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float>? getter;
    private readonly Action<float> setter;
    private readonly float to;
    private float from;

    public FloatTween(Func<float>? getter, float from, Action<float> setter, float to, float duration)
        : base(null, duration, null)
    {
        this.getter = getter;
        this.from = from;
        this.setter = setter;
        this.to = to;
    }

    private protected override void Begin()
    {
        if (getter is not null)
        {
            from = getter();
        }
    }

    private protected override void Apply(float t) => setter(TweenMath.Lerp(from, to, t));
}
