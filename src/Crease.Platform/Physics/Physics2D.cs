using Crease.Platform.Scenes;

namespace Crease.Platform.Physics;

/// <summary>Point queries against the 2D colliders of the scene.</summary>
public sealed class Physics2D
{
    private readonly Scene scene;

    internal Physics2D(Scene scene) => this.scene = scene;
}
