namespace Crease.Platform.Interface;

/// <summary>The look a button shows: each state picks one colour of its <see cref="ColorBlock"/>.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
