namespace Crease.Platform.Input;

/// <summary>The cursor shape the scene wants under a hovering pointer.</summary>
public enum PointerCursor
{
    /// <summary>Nothing under the pointer takes a click.</summary>
    Arrow,

    /// <summary>A click here does something.</summary>
    Hand,
}
