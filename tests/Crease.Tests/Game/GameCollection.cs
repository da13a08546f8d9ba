namespace Crease.Game.Tests;

/// <summary>Game tests share the game's run-wide static state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
