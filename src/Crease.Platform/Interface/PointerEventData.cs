using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// The pointer as an interface handler sees it. One instance is reused for every event, so read
/// it inside the handler rather than keeping it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in game-view pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down for the current (or last) press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler), if any.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The topmost raycast target under the pointer at this event, if any.</summary>
    public SceneObject? CurrentObject { get; internal set; }

    /// <summary>For a drag: game-view pixels moved since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>For a scroll: wheel notches this frame, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }
}
