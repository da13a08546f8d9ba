namespace Crease.Platform.Scenes;

/// <summary>
/// The loaded scene: root objects in order, look-ups by name, path and tag, instantiation and
/// deferred destruction. Lifecycle calls are made by <see cref="SceneLifecycle"/>. Changes
/// come from the engine's owning thread only (see <see cref="Engine.TakeOwnership"/>).
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();

    internal Scene(Engine engine)
    {
        Engine = engine;
        Lifecycle = new SceneLifecycle(this);
    }

    public Engine Engine { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while <see cref="Load"/> builds the scene; creation steps wait until it is built.</summary>
    public bool IsBuilding { get; private set; }

    internal SceneLifecycle Lifecycle { get; }

    internal List<SceneObject> RootList => roots;

    /// <summary>
    /// Replaces the scene: every root not marked to survive is destroyed at once, then
    /// <paramref name="build"/> creates the new objects, and only then do the creation steps of
    /// all new components run, ordered by execution order and then by hierarchy order.
    /// </summary>
    public void Load(Action<Scene> build)
    {
        Engine.CheckThread();
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesReload)
            {
                Lifecycle.DestroyNow(root);
            }
        }

        IsBuilding = true;
        try
        {
            build(this);
        }
        finally
        {
            IsBuilding = false;
        }

        Lifecycle.AwakeBuilt();
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        Engine.CheckThread();
        var created = new SceneObject(this, name);
        if (parent is null)
        {
            roots.Add(created);
        }
        else
        {
            created.AttachCopy(parent);
        }

        return created;
    }

    /// <summary>Marks a root object to survive later loads of the scene.</summary>
    public void KeepOnReload(SceneObject root)
    {
        Engine.CheckThread();
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object survives a reload; '{root.Path}' has a parent.");
        }

        root.SurvivesReload = true;
    }

    /// <summary>
    /// The first active object whose path of names ends with <paramref name="path"/>
    /// ("btn_StartGame" or "UImain/btn_StartGame"), in hierarchy order.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        SceneObject? found = null;
        Walk(o =>
        {
            if (found is null && EndsWithPath(o, parts))
            {
                found = o;
            }
        }, includeInactive: false);
        return found;
    }

    /// <summary>Every object whose path of names ends with <paramref name="path"/>, in hierarchy order.</summary>
    public List<SceneObject> FindAll(string path, bool includeInactive)
    {
        var parts = path.Split('/');
        var found = new List<SceneObject>();
        Walk(o =>
        {
            if (EndsWithPath(o, parts))
            {
                found.Add(o);
            }
        }, includeInactive);
        return found;
    }

    public SceneObject? FindWithTag(string tag)
    {
        SceneObject? found = null;
        Walk(o =>
        {
            if (found is null && o.Tag == tag)
            {
                found = o;
            }
        }, includeInactive: false);
        return found;
    }

    /// <summary>Every active object with <paramref name="tag"/>, in hierarchy order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        Walk(o =>
        {
            if (o.Tag == tag)
            {
                found.Add(o);
            }
        }, includeInactive: false);
        return found;
    }

    /// <summary>The first enabled T on an active object, in hierarchy order.</summary>
    public T? FindFirstComponent<T>() where T : class
    {
        T? found = null;
        Walk(o =>
        {
            if (found is not null)
            {
                return;
            }

            foreach (var component in o.ComponentList)
            {
                if (component is T match && component.Enabled && !component.IsDestroyed)
                {
                    found = match;
                    return;
                }
            }
        }, includeInactive: false);
        return found;
    }

    /// <summary>Visits objects depth first in hierarchy order; inactive subtrees only when asked.</summary>
    public void Walk(Action<SceneObject> visit, bool includeInactive = true)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            WalkFrom(roots[i], visit, includeInactive);
        }
    }

    /// <summary>A deep copy of <paramref name="template"/> (objects, transforms, components) under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        Engine.CheckThread();
        SceneObject copy;
        using (Lifecycle.Suspend())
        {
            copy = CopyTree(template, parent);
        }

        Lifecycle.AwakeSubtree(copy);
        return copy;
    }

    /// <summary>Builds a hierarchy from <paramref name="template"/>; its creation steps run once it is complete.</summary>
    public SceneObject Instantiate(ISceneTemplate template, SceneObject? parent = null)
    {
        Engine.CheckThread();
        SceneObject built;
        using (Lifecycle.Suspend())
        {
            built = template.Build(this, parent);
        }

        Lifecycle.AwakeSubtree(built);
        return built;
    }

    /// <summary>Destroys <paramref name="target"/> and its subtree at the end of the current frame.</summary>
    public void Destroy(SceneObject? target)
    {
        Engine.CheckThread();
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>Removes one component at the end of the current frame.</summary>
    public void Destroy(Component? target)
    {
        Engine.CheckThread();
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        componentDestroyQueue.Add(target);
    }

    internal void FlushDestroyed()
    {
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            Lifecycle.DestroyComponentNow(componentDestroyQueue[i]);
        }

        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            if (!destroyQueue[i].IsDestroyed)
            {
                Lifecycle.DestroyNow(destroyQueue[i]);
            }
        }

        destroyQueue.Clear();
    }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.ComponentList)
        {
            if (!component.IsDestroyed)
            {
                copy.AddComponent(component.CloneFresh());
            }
        }

        foreach (var child in source.ChildList)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copy);
            }
        }

        return copy;
    }

    private static void WalkFrom(SceneObject node, Action<SceneObject> visit, bool includeInactive)
    {
        if (node.IsDestroyed || (!includeInactive && !node.ActiveSelf))
        {
            return;
        }

        visit(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            WalkFrom(children[i], visit, includeInactive);
        }
    }

    private static bool EndsWithPath(SceneObject node, string[] parts)
    {
        var current = node;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (current is null || current.Name != parts[i])
            {
                return false;
            }

            current = current.Parent;
        }

        return true;
    }
}
