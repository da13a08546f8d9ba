using Crease.Game.Services;

namespace Crease.Game.Ui;

/// <summary>What both start buttons do first: report the start, clock the level and, on the run's first start, begin recording.</summary>
public static class GameStartReport
{
    public static void Report(float realTimeSinceStartup)
    {
        EventTracker.Instance.Track("GameStart", null);
        Game.gameLevelTime = realTimeSinceStartup;
        if (Game.isFirstOpenGame)
        {
            HostBridge.Instance.StartRecord();
            Game.isFirstOpenGame = false;
        }
    }
}
