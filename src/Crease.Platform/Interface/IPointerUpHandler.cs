namespace Crease.Platform.Interface;

/// <summary>Receives the pointer going up after it went down on this object, wherever the pointer now is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
