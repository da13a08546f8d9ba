using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Tweens;

internal static class TweenRig
{
    /// <summary>An engine on which a failing tween throws out of the frame unless <paramref name="fatalExceptions"/> is off.</summary>
    public static Engine NewEngine(bool fatalExceptions = true) => new(new EngineOptions { FatalExceptions = fatalExceptions });

    public static SceneObject NewObject(Engine engine, string name = "Box", SceneObject? parent = null) =>
        engine.Scene.CreateObject(name, parent);

    public static void Steps(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Step();
        }
    }
}
