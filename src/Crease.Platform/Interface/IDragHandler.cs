namespace Crease.Platform.Interface;

/// <summary>
/// Receives the pointer moving while held, once it has gone <see cref="InterfaceEvents.DragThreshold"/>
/// pixels from where it went down over this object (or a child without its own handler). A
/// drag cancels the click of that press.
/// </summary>
public interface IDragHandler
{
    /// <summary><see cref="PointerEventData.Delta"/> holds the movement since the last drag event; the first one counts from the press.</summary>
    void OnDrag(PointerEventData eventData);
}
