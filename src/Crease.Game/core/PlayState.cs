namespace Crease.Game.Core;

/// <summary>The state of play that lasts for one run and is never stored.</summary>
public sealed class PlayState
{
    /// <summary>No level has been started from the home screen yet in this run.</summary>
    public bool NoLevelStartedYet { get; set; } = true;

    /// <summary>Number of normal levels, until the level controller knows the real count.</summary>
    public int NormalLevelCount { get; set; } = 99;

    /// <summary>The hint is showing: only the hinted fold is taken.</summary>
    public bool HintShowing { get; set; }

    /// <summary>The level on screen has been solved.</summary>
    public bool LevelCleared { get; set; }

    /// <summary>Normal levels won in this run.</summary>
    public int LevelsPassed { get; set; }

    /// <summary>Real time since start, in seconds, at which the current level began.</summary>
    public float LevelStartTime { get; set; }

    /// <summary>Index of the background being earned now; -1 when none is left.</summary>
    public int EarningBackground { get; set; } = -1;
}
