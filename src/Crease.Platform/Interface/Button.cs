using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Runs <see cref="OnClick"/> when clicked: pressed and released over it. A button that is not
/// interactable still takes the pointer (nothing under it is clicked) but ignores it.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The listeners; a copied hierarchy's button starts with the same ones.</summary>
    public InterfaceEvent OnClick { get; private set; } = new();

    /// <summary>Held down on an interactable button; the host may draw a pressed look from it.</summary>
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = Interactable;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnDisable() => IsPressed = false;

    protected override void OnCloned()
    {
        base.OnCloned();
        OnClick = new InterfaceEvent(OnClick);
        IsPressed = false;
    }
}
