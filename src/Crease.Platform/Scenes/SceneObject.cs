/*
 * Keeps the object tree consistent and tells the scene's lifecycle when a change affects
 * components. A live object is listed either in its parent's children or in the scene's roots, and
 * SetParent, Detach and AttachCopy keep that list and Parent in step. SetActive and SetParent
 * compare the effective active state before and after, and call ActiveChanged only if it differs.
 * AddComponent hands new components to the lifecycle, which runs their creation steps. The
 * internal members give Scene and SceneLifecycle direct access to the lists and skip
 * notifications.
 */
namespace Crease.Platform.Scenes;

/// <summary>A named node of the scene: a transform, ordered children and components.</summary>
public sealed class SceneObject
{
    /// <summary>
    /// List order is sibling order, which decides the order of walks, look-ups and collected
    /// callbacks.
    /// </summary>
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    /// <summary>
    /// This object's own switch only; ancestors are taken into account by ActiveInHierarchy.
    /// </summary>
    private bool activeSelf = true;

    /// <summary>
    /// Leaves the object outside the tree; Scene.CreateObject then lists it as a root or under a
    /// parent.
    /// </summary>
    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out on each read by climbing to the root, so an active child of an inactive parent
    /// gives false and no cached value can go stale.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>
    /// Set on a whole subtree once its components have been destroyed, so a held reference to any
    /// descendant can be tested.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Set when Scene.Destroy queues the object, so a second request is ignored; until the queue is
    /// flushed the object stays live.
    /// </summary>
    internal bool IsDestroyPending { get; set; }

    /// <summary>Kept when the scene is loaded again (the "Boot" root).</summary>
    public bool SurvivesReload { get; internal set; }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>The direct or deeper child at a path of names such as "a/b", inactive ones included.</summary>
    public SceneObject? FindChild(string path)
    {
        // The path starts below this object, so its own name is not part of it.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    // The first sibling with the name wins and there is no backtracking: with two
                    // children "a", only the second holding "b", the path "a/b" gives null.
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public void SetActive(bool value)
    {
        Scene.Engine.CheckThread();
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        // Under an inactive parent the flag changes but the effective state stays false, so no
        // callbacks run; they come when the parent is activated.
        if (wasActive != ActiveInHierarchy)
        {
            Scene.Lifecycle.ActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the root), last among its siblings.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        Scene.Engine.CheckThread();
        // Giving the current parent changes nothing, so the object also keeps its place among its
        // siblings.
        if (parent == Parent)
        {
            return;
        }

        // Runs before anything is changed, so a refused move leaves the tree intact. A cycle would
        // make the upward walks in Path and ActiveInHierarchy endless.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree.");
            }
        }

        // World values and active state are read while the old parent is still in place.
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var wasActive = ActiveInHierarchy;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }

        // Restores position and rotation only; scale is not adjusted for the new parent.
        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }

        // Moving between an active and an inactive parent counts as activation or deactivation. It
        // is reported last, so callbacks see the finished move.
        if (wasActive != ActiveInHierarchy)
        {
            Scene.Lifecycle.ActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Changes hierarchy order only; update order goes by execution order and serial and is
    /// unaffected.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?.children ?? Scene.RootList;
        siblings.Remove(this);
        // The index applies after removal: in A, B, C, moving A to 1 gives B, A, C. An index of 5
        // is clamped to 2, the end.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>
    /// Gives -1 for an object in neither list, such as the top of a destroyed subtree.
    /// </summary>
    public int GetSiblingIndex() => (Parent?.children ?? Scene.RootList).IndexOf(this);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/>; on an active object its creation step runs now.</summary>
    public Component AddComponent(Component component)
    {
        Scene.Engine.CheckThread();
        // A component belongs to one object for life. Copies pass this test because CloneFresh
        // clears their Owner.
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Owner.Name}'.");
        }

        // Owner must be set before Attached, which reads it and may run Awake at once. During a
        // scene load or instantiation, Awake waits until the hierarchy is built.
        component.Owner = this;
        components.Add(component);
        Scene.Lifecycle.Attached(component);
        return component;
    }

    /// <summary>The first component of type T on this object, destroyed ones excluded.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Adds to results without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the effective state, so a search from an active object below an inactive ancestor
        // finds nothing. The recursion repeats the test and skips inactive branches.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Whether this object lies under <paramref name="ancestor"/> (or is it).</summary>
    public bool IsInSubtreeOf(SceneObject ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>
    /// Leaves the object in no list and runs no callbacks. SetParent lists it again straight away,
    /// while DestroyNow leaves it out for good.
    /// </summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = null;
    }

    /// <summary>
    /// Only for a newly created object that is in no list yet; it makes no cycle check and sends no
    /// notification.
    /// </summary>
    internal void AttachCopy(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    /// <summary>
    /// Used while copying a hierarchy, where the creation pass afterwards reads the flag, so no
    /// ActiveChanged call is needed.
    /// </summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;
}
