using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Platform.Tweens;

/// <summary>
/// Creates tweens and runs every live one once a frame, after the sequences. Tweens created while
/// the list is walked (say, from a completion) join it afterwards and first run next frame.
/// A tween whose setter or completion throws is logged as an error and dropped.
/// </summary>
public sealed class TweenManager
{
    /// <summary>The easing a tween gets unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> running = new();
    private readonly List<Tween> started = new();
    private readonly Scene scene;
    private bool walking;

    internal TweenManager(Scene scene) => this.scene = scene;

    /// <summary>Number of active tweens.</summary>
    public int Count => CountActive(running) + CountActive(started);

    public Tween Move(Transform transform, Vector3 to, float duration) => Add(new PositionTween(transform, to, duration));

    public Tween MoveX(Transform transform, float to, float duration) => Add(new PositionAxisTween(transform, false, to, duration));

    public Tween MoveY(Transform transform, float to, float duration) => Add(new PositionAxisTween(transform, true, to, duration));

    public Tween Scale(Transform transform, Vector3 to, float duration) => Add(new ScaleTween(transform, to, duration));

    public Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>World rotation to <paramref name="to"/> along the shorter arc.</summary>
    public Tween Rotate(Transform transform, Quaternion to, float duration) => Add(new RotationTween(transform, to, duration));

    /// <summary>World rotation to Euler angles in degrees; each angle turns by at most half a turn either way.</summary>
    public Tween Rotate(Transform transform, Vector3 toEulerDegrees, float duration) =>
        Add(new EulerRotationTween(transform, toEulerDegrees, duration));

    /// <summary>A float from the getter's value at start to <paramref name="to"/>. No kill key unless given one with SetTarget.</summary>
    public Tween Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new FloatTween(getter, 0f, setter, to, duration));

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Float(float from, float to, Action<float> setter, float duration) =>
        Add(new FloatTween(null, from, setter, to, duration));

    public Tween Color(IColored colored, Color to, float duration) => Add(new ColorTween(colored, to, duration));

    public Tween MaterialFloat(IFloatProperties material, string name, float to, float duration) =>
        Add(new MaterialFloatTween(material, name, to, duration));

    public Tween LinePoint(IPointList points, int index, Vector3 to, float duration) =>
        Add(new LinePointTween(points, index, to, duration));

    /// <summary>
    /// Shakes the world position towards <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// oscillations decaying to rest exactly at the start. <paramref name="elasticity"/> (0..1) is how
    /// far each swing goes back past the start.
    /// </summary>
    public Tween PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchPositionTween(transform, punch, duration, vibrato, elasticity));

    /// <summary>Kills every active tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillIn(running, target, complete) + KillIn(started, target, complete);

    /// <summary>Kills every tween, none of them completing.</summary>
    public void KillAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            running[i].Kill();
        }

        for (var i = 0; i < started.Count; i++)
        {
            started[i].Kill();
        }
    }

    internal void Update(float deltaTime)
    {
        walking = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (tween.IsDone)
                {
                    continue;
                }

                try
                {
                    tween.Advance(deltaTime);
                }
                catch (Exception e)
                {
                    tween.Kill();
                    scene.Engine.ReportException(e, $"tween {tween.GetType().Name}");
                }
            }
        }
        finally
        {
            walking = false;
            Compact();
        }
    }

    private static int CountActive(List<Tween> tweens)
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            count += tweens[i].IsActive ? 1 : 0;
        }

        return count;
    }

    private static int KillIn(List<Tween> tweens, object target, bool complete)
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                count++;
            }
        }

        return count;
    }

    private Tween Add(Tween tween)
    {
        scene.Engine.CheckThread();
        (walking ? started : running).Add(tween);
        return tween;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (!running[i].IsDone)
            {
                running[kept++] = running[i];
            }
        }

        running.RemoveRange(kept, running.Count - kept);
        for (var i = 0; i < started.Count; i++)
        {
            running.Add(started[i]);
        }

        started.Clear();
    }
}
