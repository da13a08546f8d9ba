using System.Globalization;
using Crease.Game.Languages;
using Crease.Game.Rewards;
using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>
/// Entry of the game's logic. Created before every other component, it loads the player record
/// (once a run, however often the scene is built), captions the screens in the session's language
/// and starts the host bridge and the event tracker; it reports the start and length of the run
/// and saves a last time at quit.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class GameLauncher : GameComponent
{
    public const int FrameRate = 60;

    protected override void Awake()
    {
        Engine.Time.TargetFrameRate = FrameRate;
        var specialLevels = Session.SpecialLevels;
        // Only the first build of the scene in a run reads the stored record, and checks it.
        var backgrounds = Session.Record.IsLoaded ? null : BackgroundCatalogue.Load(Engine.Resources).Entries;
        if (backgrounds is not null)
        {
            Session.Record.Load(backgrounds.Count);
        }

        if (specialLevels.ResetOnLaunch)
        {
            Session.Record.Reset();
            Session.SaveNow();
        }

        Session.Preferences.ApplyAtLaunch();
        // The screens were built in Chinese.
        if (Session.Language != Language.Chinese)
        {
            Session.ShowCaptions();
        }

        Session.Host.Init();
        Session.Tracker.Init(Session.Settings.AppId, "engine", "platform", "cversion", "channel");

        var status = Session.Record.BackgroundStatuses;
        for (var i = 0; i < status.Count; i++)
        {
            if (status[i] == PlayerRecord.BackgroundLocked)
            {
                Session.Play.EarningBackground = i;
                break;
            }
        }

        var earning = Session.Play.EarningBackground;
        if (backgrounds is not null)
        {
            Session.Record.FitBackgroundProgress(earning >= 0 && earning < backgrounds.Count ? backgrounds[earning].WinsToEarn : 0);
        }
    }

    protected override void Start() => Session.Tracker.Track("GameInit", null);

    protected override void OnApplicationQuit()
    {
        Session.Tracker.Track("Game_Time", Time.RealTimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        Session.Tracker.KeepUnsent();

        // An empty table must not replace the stored lines: that would wipe the saved special levels.
        var table = Session.Special.Records;
        if (table.Count > 0)
        {
            Log.Info(SpecialLevelLines.Encode(table)[0]);
        }

        Session.SaveNow();
        Log.Info("退出游戏");
    }
}
