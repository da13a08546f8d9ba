using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Tweens;

internal static class TweenRig
{
    public static Engine NewEngine() => new(new EngineOptions());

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
