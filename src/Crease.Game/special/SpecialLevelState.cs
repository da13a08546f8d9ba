using Crease.Game.Core;

namespace Crease.Game.Special;

/// <summary>The special levels' live state for one run; the records are written into the player record on every save.</summary>
public sealed class SpecialLevelState
{
    /// <summary>The live records by key; the one copy every screen edits.</summary>
    public Dictionary<int, SpecialLevelRecord> Records { get; set; } = new();

    /// <summary>A special level is being offered or played.</summary>
    public bool InSpecialLevel { get; set; }

    /// <summary>Counted normal wins since the last offer; mirrored in the stored record.</summary>
    public int WinsSinceOffer { get; set; } = 1;

    /// <summary>No locked special level is left; stays set for the rest of the run.</summary>
    public bool NoneLeftLocked { get; set; }

    /// <summary>Key of the special level being played, -1 for none.</summary>
    public int PlayingKey { get; set; } = -1;

    /// <summary>The level being played was started from the picker, so its end goes back there.</summary>
    public bool StartedFromPicker { get; set; }
}
