namespace Crease.Platform.Interface;

/// <summary>The events that <see cref="InterfaceEvents"/> routes to handlers.</summary>
internal enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Scroll,
}
