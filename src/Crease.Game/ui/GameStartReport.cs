using Crease.Game.Core;

namespace Crease.Game.Ui;

/// <summary>What both start buttons do first: report the start, clock the level and, on the run's first start, begin recording.</summary>
public static class GameStartReport
{
    public static void Report(GameSession session, float realTimeSinceStartup)
    {
        session.Tracker.Track("GameStart", null);
        session.Play.LevelStartTime = realTimeSinceStartup;
        if (session.Play.NoLevelStartedYet)
        {
            session.Host.StartRecord();
            session.Play.NoLevelStartedYet = false;
        }
    }
}
