using Crease.Platform.Scenes;

namespace Crease.Platform.Rendering;

/// <summary>Work done on each object of a <see cref="ActiveHierarchy"/> walk; a struct, so the walk neither boxes nor allocates.</summary>
internal interface ISceneObjectVisitor
{
    void Visit(SceneObject node);
}
