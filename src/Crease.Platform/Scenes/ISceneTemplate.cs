namespace Crease.Platform.Scenes;

/// <summary>A template that builds a fresh hierarchy each time it is instantiated.</summary>
public interface ISceneTemplate
{
    /// <summary>Builds the hierarchy under <paramref name="parent"/> (or at the root) and returns its top object.</summary>
    SceneObject Build(Scene scene, SceneObject? parent);
}
