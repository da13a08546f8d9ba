namespace Crease.Platform.Interface;

/// <summary>Receives a click: a press and a release over the same handling object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
