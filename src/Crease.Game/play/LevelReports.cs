using System.Globalization;
using Crease.Game.Core;

namespace Crease.Game.Play;

/// <summary>The tracker's reports on play: the level started, and a win with its time and fold count buckets.</summary>
public sealed class LevelReports
{
    private readonly LevelController level;

    public LevelReports(LevelController level) => this.level = level;

    /// <summary>Folds made in the level, undone ones included.</summary>
    public int FoldsMade { get; private set; }

    private GameSession Session => level.GameSession;

    public void CountFold() => FoldsMade++;

    /// <summary>Reports the level now started and starts its clock and fold count.</summary>
    public void LevelStarted()
    {
        Session.Tracker.Track("Level_ID", LevelText);
        Session.Play.LevelStartTime = level.Time.RealTimeSinceStartup;
        FoldsMade = 0;
    }

    /// <summary>Reports the win of the level on screen, how long it took and how many folds.</summary>
    public void LevelWon()
    {
        var text = LevelText;
        var tracker = Session.Tracker;
        tracker.Track("Level_Win_ID", text);
        tracker.Track(RoundTimeEvent(level.Time.RealTimeSinceStartup - Session.Play.LevelStartTime), text);
        tracker.Track(MoveTimeEvent(FoldsMade), text);
    }

    /// <summary>The solving-time bucket of a win after <paramref name="seconds"/>.</summary>
    public static string RoundTimeEvent(float seconds) => seconds switch
    {
        < 5f => "Round_Time_5_ID",
        < 10f => "Round_Time_10_ID",
        < 15f => "Round_Time_15_ID",
        < 20f => "Round_Time_20_ID",
        < 25f => "Round_Time_25_ID",
        < 30f => "Round_Time_30_ID",
        _ => "Round_Time_30_Plus_ID",
    };

    /// <summary>The fold-count bucket of a win with <paramref name="folds"/> folds, undone ones included.</summary>
    public static string MoveTimeEvent(int folds) => folds switch
    {
        <= 3 => "Move_Time_3_ID",
        4 => "Move_Time_4_ID",
        5 => "Move_Time_5_ID",
        <= 7 => "Move_Time_7_ID",
        <= 10 => "Move_Time_10_ID",
        <= 15 => "Move_Time_15_ID",
        _ => "Move_Time_15_Plus_ID",
    };

    // The player's level number, as the reports carry it.
    private string LevelText => Session.Record.Level.ToString(CultureInfo.InvariantCulture);
}
