namespace Crease.Platform.Interface;

/// <summary>Receives the pointer going down over its object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
