using System.Collections;
using Crease.Platform.Logging;
using Crease.Platform.Sequences;
using Crease.Platform.Timing;

namespace Crease.Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle steps: creation
/// (<see cref="Awake"/>) when the component first sits on an active object, enable and disable,
/// <see cref="Start"/> before its first frame update, <see cref="Update"/> every frame,
/// <see cref="FixedUpdate"/> at 50 steps a second, <see cref="OnApplicationQuit"/> and
/// <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public Scene Scene => Owner.Scene;

    public Engine Engine => Owner.Scene.Engine;

    public GameTime Time => Engine.Time;

    public DebugLog Log => Engine.Log;

    /// <summary>A disabled component gets no updates; it still exists and can be re-enabled.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAwake && Owner.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    Scene.Lifecycle.Enable(this);
                }
                else
                {
                    Scene.Lifecycle.Disable(this);
                }
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>True once the component or its object has been destroyed (at the end of a frame).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnabledCalled { get; set; }

    internal bool IsDestroyPending { get; set; }

    internal int Order { get; set; }

    internal long Serial { get; set; }

    /// <summary>True when <paramref name="component"/> is set and not destroyed.</summary>
    public static bool IsAlive(Component? component) => component is { IsDestroyed: false };

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs before this returns.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>A copy of this component for a copied hierarchy, not yet attached or created.</summary>
    internal Component CloneFresh()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null!;
        copy.IsAwake = false;
        copy.IsStarted = false;
        copy.IsEnabledCalled = false;
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>
    /// Called on a fresh copy made by instantiating a hierarchy; replace mutable fields
    /// (arrays, lists, materials) that the copy must not share with the original.
    /// </summary>
    protected virtual void OnCloned()
    {
    }
}
