using Crease.Platform.Rendering;

namespace Crease.Game.Special;

/// <summary>One special level of the picker: its catalogue index and its picture.</summary>
public sealed class PickerEntry
{
    public Sprite? Picture;

    public int Level;
}
