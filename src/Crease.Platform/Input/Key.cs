namespace Crease.Platform.Input;

/// <summary>The keys the game reads. A host maps its own key codes onto these; every other key is the host's or nobody's.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Z,
    H,
}
