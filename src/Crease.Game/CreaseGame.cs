using Crease.Game.Core;
using Crease.Game.Languages;
using Crease.Game.Play;
using Crease.Game.Scenes;
using Crease.Game.Services;
using Crease.Platform;

namespace Crease.Game;

/// <summary>Starts a run of the game on an engine.</summary>
public static class CreaseGame
{
    /// <summary>
    /// Launches with the settings file's defaults and the process environment's overrides;
    /// <paramref name="language"/>, when given, replaces the stored language and is stored.
    /// </summary>
    public static void Launch(Engine engine, HostKind host, Language? language = null)
    {
        Launch(engine, host, GameSettings.Load(engine.Resources, Environment.GetEnvironmentVariable, engine.Log), language);
    }

    /// <summary>
    /// Makes the run's session (settings, host service, event tracker, player record), hands it to
    /// the engine's components and loads the authored scene, whose creation steps run before this returns.
    /// </summary>
    public static void Launch(Engine engine, HostKind host, GameSettings settings, Language? language = null)
    {
        // The level catalogue is the launch's longest read; it need not wait for the scene.
        LevelCatalogue.BeginLoad(engine.Resources);
        var session = PrepareRun(engine, host, settings);
        if (language is { } chosen)
        {
            session.UseLanguage(chosen);
        }

        engine.Scene.Load(CreaseScene.Build);
    }

    /// <summary>Everything of a launch but the scene load: the session, cached in the engine's dependencies.</summary>
    internal static GameSession PrepareRun(Engine engine, HostKind host, GameSettings settings)
    {
        var session = new GameSession(engine, settings, CreateHostService(host, engine));
        engine.Dependencies.Cache(session);
        return session;
    }

    private static IHostService CreateHostService(HostKind host, Engine engine) => host switch
    {
        HostKind.Detached => new DetachedHostService(engine.Log),
        HostKind.Desktop => new DesktopHostService(engine),
        _ => throw new ArgumentOutOfRangeException(nameof(host), host, "unknown host kind"),
    };
}
