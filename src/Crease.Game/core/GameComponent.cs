using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>A component of the game: reaches the run's <see cref="GameSession"/> the engine was handed at launch.</summary>
public abstract class GameComponent : Component
{
    private GameSession? session;

    protected GameSession Session => session ??= Engine.Dependencies.Get<GameSession>();
}
