namespace Crease.Platform.Input;

/// <summary>One press of <paramref name="Key"/>; <paramref name="Ctrl"/> when a Ctrl key was held at that moment.</summary>
public readonly record struct KeyPress(Key Key, bool Ctrl);
