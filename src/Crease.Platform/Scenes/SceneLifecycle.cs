/*
 * Turns attaching, activation, enabling and destruction into ordered callbacks on components, with
 * flags on each Component recording which steps have run. Scene and SceneObject report changes
 * through Attached, ActiveChanged and the destroy methods, and the Run methods then make the timed
 * passes. A new component waits in joining until an update or quit pass merges it into updateList,
 * and enters startQueue when it is enabled, so it gets no updates before RunStarts has reached it.
 * Destruction leaves flagged entries in these lists until Compact prunes them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Crease.Platform.Scenes;

/// <summary>
/// Runs the component lifecycle of one scene and keeps the update list, ordered by execution
/// order and then by attach order. Lists are never changed while they are walked: components
/// attached during a pass join the update list after it.
/// </summary>
internal sealed class SceneLifecycle
{
    /// <summary>
    /// Shared by every instance, so the reflection look-up of the attribute is cached per type
    /// rather than per scene.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, int> OrderByType = new();

    private readonly Scene scene;
    private readonly List<Component> updateList = new();
    /// <summary>
    /// Attached components that are not yet in updateList; MergeJoining moves them over at the
    /// start of a pass.
    /// </summary>
    private readonly List<Component> joining = new();
    private readonly List<Component> startQueue = new();
    /// <summary>
    /// The batch RunStarts is walking, kept apart from startQueue so that a Start step can queue
    /// more components.
    /// </summary>
    private readonly List<Component> starting = new();
    private readonly List<Component> built = new();
    private long nextSerial;
    /// <summary>
    /// A counter, not a flag, so suspensions can nest: after two Suspend calls, the first Dispose
    /// leaves it at 1 and creation still waits.
    /// </summary>
    private int suspended;
    private bool removalsPending;

    public SceneLifecycle(Scene scene) => this.scene = scene;

    /// <summary>
    /// A type without the attribute gets 0. The look-up includes base classes, so a subclass takes
    /// its parent's order unless it declares its own.
    /// </summary>
    public static int OrderOf(Type type) =>
        OrderByType.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);

    /// <summary>
    /// Holds back creation and activation callbacks until the returned token is disposed. The
    /// caller must then run AwakeSubtree itself, because Dispose only lowers the counter. Dispose
    /// the token once, since each call lowers it again.
    /// </summary>
    public IDisposable Suspend()
    {
        suspended++;
        return new Resume(this);
    }

    public void Attached(Component component)
    {
        component.Order = OrderOf(component.GetType());
        // Serials are unique and rising within the scene, which makes them a tie-breaker that
        // leaves no two components equal.
        component.Serial = nextSerial++;
        // Components on inactive objects join too; the passes skip them by their flags, so a later
        // activation needs no list change.
        joining.Add(component);
        if (scene.IsBuilding || suspended > 0)
        {
            built.Add(component);
            return;
        }

        // On an inactive object nothing runs yet; ActiveChanged makes the creation call when the
        // object first becomes active.
        if (component.Owner.ActiveInHierarchy)
        {
            AwakeAndEnable(component);
        }
    }

    /// <summary>Creation steps of everything a scene load built, by execution order, then hierarchy order.</summary>
    public void AwakeBuilt()
    {
        var pending = new List<Component>();
        // The walk includes inactive objects and surviving roots; IsAwake filters out components
        // already created, and RunCreation skips those still inactive.
        scene.Walk(o =>
        {
            foreach (var component in o.ComponentList)
            {
                if (!component.IsAwake)
                {
                    pending.Add(component);
                }
            }
        });
        built.Clear();
        RunCreation(pending);
    }

    /// <summary>Creation steps for a freshly instantiated subtree, in hierarchy order.</summary>
    public void AwakeSubtree(SceneObject root)
    {
        built.Clear();
        // Collect looks only at each node's own flag, so inactive ancestors above the root have to
        // be ruled out here.
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        var pending = new List<Component>();
        Collect(root, pending, activeOnly: true);
        foreach (var component in pending)
        {
            // Checked again for each component, because an earlier Awake in this loop may have
            // created, destroyed or deactivated a later one.
            if (!component.IsAwake && !component.IsDestroyed && component.Owner.ActiveInHierarchy)
            {
                AwakeAndEnable(component);
            }
        }
    }

    public void ActiveChanged(SceneObject root, bool nowActive)
    {
        // While a hierarchy is being built, the flag change alone is enough: the creation pass
        // that follows reads the final active state.
        if (scene.IsBuilding || suspended > 0)
        {
            return;
        }

        var affected = new List<Component>();
        // Activation skips children that are themselves switched off, as they stay inactive.
        // Deactivation takes the whole subtree, and IsEnabledCalled below picks out those that
        // were really enabled. The list is a snapshot, so callbacks may add or remove components.
        Collect(root, affected, activeOnly: nowActive);
        foreach (var component in affected)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            if (nowActive)
            {
                // An earlier callback may have switched this object off again, and that nested
                // change has already been handled by its own ActiveChanged call.
                if (!component.Owner.ActiveInHierarchy)
                {
                    continue;
                }

                if (!component.IsAwake)
                {
                    AwakeAndEnable(component);
                }
                else if (component.Enabled)
                {
                    Enable(component);
                }
            }
            else
            {
                // Sequences stop even for a component that is disabled. Setting Enabled to false
                // goes straight to Disable and leaves them running.
                scene.Engine.Sequences.StopAll(component);
                if (component.IsEnabledCalled)
                {
                    Disable(component);
                }
            }
        }
    }

    public void Enable(Component component)
    {
        if (component.IsEnabledCalled)
        {
            return;
        }

        // Set before the callback so that an OnEnable which disables its own component still gets
        // the matching OnDisable.
        component.IsEnabledCalled = true;
        Call(component, Step.Enable);
        // A component disabled and enabled again before its start can be queued twice; RunStarts
        // checks IsStarted, so Start still runs once.
        if (!component.IsStarted)
        {
            startQueue.Add(component);
        }
    }

    public void Disable(Component component)
    {
        if (!component.IsEnabledCalled)
        {
            return;
        }

        component.IsEnabledCalled = false;
        Call(component, Step.Disable);
    }

    /// <summary>Start steps of every component that became active and enabled since the last call.</summary>
    public void RunStarts()
    {
        // Repeats until no Start step has queued more. If a Start activates a component of order
        // -5, that one runs in the next batch, after the whole current batch, despite its lower
        // order.
        while (startQueue.Count > 0)
        {
            starting.Clear();
            starting.AddRange(startQueue);
            startQueue.Clear();
            starting.Sort(CompareOrder);
            foreach (var component in starting)
            {
                // A component that is inactive or disabled by now drops out of the queue; its next
                // Enable queues it again because IsStarted is still false.
                if (!component.IsStarted && component.IsActiveAndEnabled && component.IsEnabledCalled)
                {
                    // Set first, so a Start that throws is not tried again and the component goes
                    // on to receive updates.
                    component.IsStarted = true;
                    Call(component, Step.Start);
                }
            }
        }

        starting.Clear();
    }

    public void RunFixedUpdates()
    {
        MergeJoining();
        // Callbacks may attach or destroy freely during this walk: new components only enter
        // joining, and destroyed ones stay in place with their flag set, so no index shifts.
        for (var i = 0; i < updateList.Count; i++)
        {
            var component = updateList[i];
            if (component.IsStarted && component.IsEnabledCalled && !component.IsDestroyed)
            {
                Call(component, Step.FixedUpdate);
            }
        }
    }

    public void RunUpdates()
    {
        MergeJoining();
        for (var i = 0; i < updateList.Count; i++)
        {
            var component = updateList[i];
            if (component.IsStarted && component.IsEnabledCalled && !component.IsDestroyed)
            {
                Call(component, Step.Update);
            }
        }
    }

    public void RunQuit()
    {
        MergeJoining();
        // Needs only creation and enabling, not Start, so a component enabled but not yet started
        // is told of the quit as well.
        foreach (var component in updateList.ToArray())
        {
            if (component.IsAwake && component.IsEnabledCalled && !component.IsDestroyed)
            {
                Call(component, Step.Quit);
            }
        }
    }

    public void DestroyNow(SceneObject root)
    {
        var affected = new List<Component>();
        // Parents come before children, so a parent's OnDestroy runs before those of its
        // descendants.
        Collect(root, affected, activeOnly: false);
        foreach (var component in affected)
        {
            DestroyComponentNow(component);
        }

        // Detached only after the callbacks, so OnDisable and OnDestroy still see the parent and
        // full path. Descendants stay linked to the root and are just flagged.
        root.Detach();
        MarkDestroyed(root);
    }

    public void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        scene.Engine.Sequences.StopAll(component);
        if (component.IsEnabledCalled)
        {
            Disable(component);
        }

        // A component that never had its Awake gets no OnDestroy either.
        if (component.IsAwake)
        {
            Call(component, Step.Destroy);
        }

        // Flagged after the callbacks, so they still see a live component. Owner is left set,
        // which also keeps a destroyed component from being attached again.
        component.IsDestroyed = true;
        component.Owner.ComponentList.Remove(component);
        removalsPending = true;
    }

    /// <summary>Drops destroyed components from the update list; called once the frame's passes are over.</summary>
    public void Compact()
    {
        // Skips the three list scans in frames where nothing was destroyed.
        if (!removalsPending)
        {
            return;
        }

        updateList.RemoveAll(c => c.IsDestroyed);
        joining.RemoveAll(c => c.IsDestroyed);
        startQueue.RemoveAll(c => c.IsDestroyed);
        removalsPending = false;
    }

    private void RunCreation(List<Component> pending)
    {
        pending.Sort(CompareOrder);
        foreach (var component in pending)
        {
            if (!component.IsAwake && !component.IsDestroyed && component.Owner.ActiveInHierarchy)
            {
                AwakeAndEnable(component);
            }
        }
    }

    private void AwakeAndEnable(Component component)
    {
        // Set before the call so that an Awake which toggles its own object does not cause a
        // second Awake.
        component.IsAwake = true;
        Call(component, Step.Awake);
        // Awake may have disabled, deactivated or destroyed the component. If it already caused an
        // Enable, the call below returns at once.
        if (component.Enabled && !component.IsDestroyed && component.Owner.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void MergeJoining()
    {
        if (joining.Count == 0)
        {
            return;
        }

        foreach (var component in joining)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            // A miss returns the complement of the insertion point. With (order, serial) entries
            // (0,1) and (5,2), searching for (0,7) gives -2, and ~(-2) is 1, so it goes between
            // them.
            var index = updateList.BinarySearch(component, Comparer<Component>.Create(CompareOrder));
            updateList.Insert(index < 0 ? ~index : index, component);
        }

        joining.Clear();
    }

    /// <summary>
    /// One lifecycle call; a failure ends that step only, is logged, and the frame goes on.
    /// Broken content is not a step failure: it ends the run so the host can name the file.
    /// </summary>
    private void Call(Component component, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake: component.Awake(); break;
                case Step.Enable: component.OnEnable(); break;
                case Step.Start: component.Start(); break;
                case Step.FixedUpdate: component.FixedUpdate(); break;
                case Step.Update: component.Update(); break;
                case Step.Disable: component.OnDisable(); break;
                case Step.Destroy: component.OnDestroy(); break;
                case Step.Quit: component.OnApplicationQuit(); break;
            }
        }
        catch (Exception e) when (e is not Content.ContentException)
        {
            scene.Engine.ReportException(e, $"{component.GetType().Name}.{step} on '{component.Owner.Path}'");
        }
    }

    private enum Step
    {
        Awake,
        Enable,
        Start,
        FixedUpdate,
        Update,
        Disable,
        Destroy,
        Quit,
    }

    /// <summary>
    /// Order decides first, then serial: order -10 with serial 9 precedes order 0 with serial 1,
    /// and two components of order 0 go by who was attached first.
    /// </summary>
    private static int CompareOrder(Component a, Component b)
    {
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Serial.CompareTo(b.Serial);
    }

    /// <summary>
    /// Appends components parent first, in sibling order. With activeOnly it tests ActiveSelf
    /// alone, so callers must know that the ancestors of the first node are active.
    /// </summary>
    private static void Collect(SceneObject node, List<Component> into, bool activeOnly)
    {
        if (activeOnly && !node.ActiveSelf)
        {
            return;
        }

        into.AddRange(node.ComponentList);
        foreach (var child in node.ChildList)
        {
            Collect(child, into, activeOnly);
        }
    }

    private static void MarkDestroyed(SceneObject node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.ChildList)
        {
            MarkDestroyed(child);
        }
    }

    private sealed class Resume(SceneLifecycle owner) : IDisposable
    {
        public void Dispose() => owner.suspended--;
    }
}
