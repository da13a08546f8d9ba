using Crease.Platform.Scenes;

namespace Crease.Platform.Rendering;

/// <summary>
/// Walks the live, active objects of a scene in hierarchy order (depth first, parents before
/// children, siblings in order), the order in which later objects draw on top.
/// </summary>
internal static class ActiveHierarchy
{
    public static void Walk<TVisitor>(Scene scene, ref TVisitor visitor) where TVisitor : struct, ISceneObjectVisitor
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            WalkFrom(roots[i], ref visitor);
        }
    }

    private static void WalkFrom<TVisitor>(SceneObject node, ref TVisitor visitor) where TVisitor : struct, ISceneObjectVisitor
    {
        if (node.IsDestroyed || !node.ActiveSelf)
        {
            return;
        }

        visitor.Visit(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            WalkFrom(children[i], ref visitor);
        }
    }
}
