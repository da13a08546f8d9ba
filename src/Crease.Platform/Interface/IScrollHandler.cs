namespace Crease.Platform.Interface;

/// <summary>Receives mouse wheel movement while the pointer is over its object (or a child without its own handler).</summary>
public interface IScrollHandler
{
    /// <summary><see cref="PointerEventData.ScrollDelta"/> holds the notches of this frame, positive away from the player.</summary>
    void OnScroll(PointerEventData eventData);
}
