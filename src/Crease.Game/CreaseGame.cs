using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Scenes;
using Crease.Game.Services;
using Crease.Platform;

namespace Crease.Game;

/// <summary>Starts a run of the game on an engine.</summary>
public static class CreaseGame
{
    /// <summary>Launches with the settings file's defaults and the process environment's overrides.</summary>
    public static void Launch(Engine engine, HostKind host)
    {
        PaperFoldData.BeginLoad(engine.Resources);
        Launch(engine, host, GameSettings.Load(engine.Resources, Environment.GetEnvironmentVariable, engine.Log));
    }

    /// <summary>
    /// Starts from fresh run-wide state, captures the engine, settings and host service, attaches
    /// the event tracker and loads the authored scene, whose creation steps run before this returns.
    /// </summary>
    public static void Launch(Engine engine, HostKind host, GameSettings settings)
    {
        // The level catalogue is the launch's longest read; it need not wait for the scene.
        PaperFoldData.BeginLoad(engine.Resources);
        PrepareRun(engine, host, settings);
        engine.Scene.Load(CreaseScene.Build);
    }

    /// <summary>Everything of a launch but the scene load.</summary>
    internal static void PrepareRun(Engine engine, HostKind host, GameSettings settings)
    {
        Game.ResetRunState();
        Game.Attach(engine, settings, CreateHostService(host, engine));
        EventTracker.Instance.AttachTo(engine, settings);
    }

    private static IHostService CreateHostService(HostKind host, Engine engine) => host switch
    {
        HostKind.Detached => new DetachedHostService(engine.Log),
        HostKind.Desktop => new DesktopHostService(engine),
        _ => throw new ArgumentOutOfRangeException(nameof(host), host, "unknown host kind"),
    };
}
