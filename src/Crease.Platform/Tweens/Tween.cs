using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>
/// One running animation of a value over <see cref="Duration"/> seconds. Configure it right after
/// creating it; the start value is read when it first runs, after its delay.
/// </summary>
public abstract class Tween
{
    // Frame steps of 1/60 s do not add up exactly to round durations; a microsecond of slack
    // lets a tween finish on the frame the caller expects instead of one frame late.
    private const double Slack = 1e-6;

    private readonly SceneObject? holder;
    private double delayLeft;
    private double elapsed;
    private long loopsDone;
    private int loops = 1;
    private LoopType loopType;
    private Ease ease = TweenManager.DefaultEase;
    private Action? onComplete;
    private SceneObject? link;
    private bool started;
    private bool killed;

    /// <param name="holder">The scene object the target belongs to, if any: the tween dies with it.</param>
    private protected Tween(object? target, float duration, SceneObject? holder)
    {
        if (!(duration >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        }

        Target = target;
        Duration = duration;
        this.holder = holder;
    }

    /// <summary>The key <see cref="TweenManager.Kill(object, bool)"/> matches: the transform, material, etc.</summary>
    public object? Target { get; private set; }

    public float Duration { get; }

    /// <summary>Reached its end after all its loops (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Neither complete nor killed nor tied to a destroyed object.</summary>
    public bool IsActive => !killed && !IsComplete && !IsHolderDestroyed;

    internal bool IsDone => killed || IsComplete;

    private bool IsHolderDestroyed => link is { IsDestroyed: true } || holder is { IsDestroyed: true };

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits this long before the first loop; the start value is read after the wait.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or more seconds.");
        }

        delayLeft = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loop count must be -1 (endless) or more.");
        }

        loops = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>Ties the tween to <paramref name="owner"/>: it is killed when the object is destroyed and holds still while the object is inactive.</summary>
    public Tween SetLink(SceneObject owner)
    {
        link = owner;
        return this;
    }

    /// <summary>Replaces the kill key, for tweens (such as float tweens) that have none of their own.</summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once when a finite tween reaches its end; never for a plain kill.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to where its last loop ends
    /// (for an endless tween: where the current loop ends) and, if finite, runs its completion.
    /// A tween whose object is already destroyed is only dropped.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        if (!complete || IsHolderDestroyed)
        {
            killed = true;
            return;
        }

        EnsureStarted();
        if (loops < 0)
        {
            killed = true;
            ApplyProgress(1.0, loopsDone);
            return;
        }

        Finish();
    }

    internal void Advance(float deltaTime)
    {
        if (IsHolderDestroyed)
        {
            killed = true;
            return;
        }

        if (link is { ActiveInHierarchy: false })
        {
            return;
        }

        double step = deltaTime;
        if (delayLeft > 0.0)
        {
            delayLeft -= step;
            if (delayLeft > Slack)
            {
                return;
            }

            step = Math.Max(0.0, -delayLeft);
            delayLeft = 0.0;
        }

        EnsureStarted();
        if (Duration <= 0f)
        {
            if (loops < 0)
            {
                ApplyProgress(1.0, 0);
            }
            else
            {
                Finish();
            }

            return;
        }

        elapsed += step;
        if (elapsed + Slack >= Duration)
        {
            var passes = (long)Math.Floor((elapsed + Slack) / Duration);
            if (loops >= 0 && loopsDone + passes >= loops)
            {
                Finish();
                return;
            }

            loopsDone += passes;
            elapsed = Math.Max(0.0, elapsed - passes * (double)Duration);
        }

        ApplyProgress(elapsed / Duration, loopsDone);
    }

    /// <summary>Reads the start values from the target.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the target to the blend at eased progress <paramref name="t"/> (0 start, 1 end; may overshoot).</summary>
    private protected abstract void Apply(float t);

    private void EnsureStarted()
    {
        if (!started)
        {
            started = true;
            Begin();
        }
    }

    private void ApplyProgress(double fraction, long loop)
    {
        var t = (float)fraction;
        if (loopType == LoopType.Yoyo && loop % 2 == 1)
        {
            t = 1f - t;
        }

        Apply(Easing.Evaluate(ease, t));
    }

    private void Finish()
    {
        loopsDone = loops - 1;
        ApplyProgress(1.0, loopsDone);
        IsComplete = true;
        onComplete?.Invoke();
    }
}
