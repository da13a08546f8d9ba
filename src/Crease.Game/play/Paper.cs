using Crease.Platform.Scenes;

namespace Crease.Game.Play;

/// <summary>One foldable piece of a level's paper.</summary>
public sealed class Paper : Component
{
}
