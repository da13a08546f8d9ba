namespace Crease.Game.Play;

/// <summary>What a tap on a paper piece would do, as the fold moves judge it between moves.</summary>
public enum TapOutcome
{
    /// <summary>The pieces beyond the picked line turn over.</summary>
    Fold,

    /// <summary>The latest fold turns back.</summary>
    TakeBack,

    /// <summary>Nothing turns: no line there, or the phase does not allow it yet.</summary>
    Refused,

    /// <summary>Nothing turns: the hint leads, and this is not the fold it shows.</summary>
    HeldByHint,
}
