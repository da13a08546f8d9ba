namespace Crease.Game.Languages;

/// <summary>The languages the captions are shown in; chosen with --language or by the player, and stored.</summary>
public enum Language
{
    /// <summary>The default: the captions the game was written with.</summary>
    Chinese,

    English,
}
